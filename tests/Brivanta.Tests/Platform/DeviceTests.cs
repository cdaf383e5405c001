/*
 * Checks two pure rules and the device service that relies on one of them. LanguageDetection turns
 * locale strings into a SystemLanguage, and Links.IsAllowed decides which addresses may be opened;
 * both are tested with plain values. The last two tests go through a TestRuntime to see that a
 * refused address never reaches the backend and that a failure reported by the system ends up in
 * the log.
 */
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public class DeviceTests
{
    /// <summary>
    /// The language part before the underscore decides, not the region: es_MX is Spanish while
    /// ca_ES is Other. C and POSIX name no language and count as English.
    /// </summary>
    [Theory]
    [InlineData("es_ES.UTF-8", SystemLanguage.Spanish)]
    [InlineData("es_MX", SystemLanguage.Spanish)]
    [InlineData("ja_JP.UTF-8", SystemLanguage.Japanese)]
    [InlineData("en_GB.UTF-8", SystemLanguage.English)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("POSIX", SystemLanguage.English)]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Other)]
    [InlineData("ca_ES.UTF-8", SystemLanguage.Other)]
    public void The_locale_names_the_language(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, LanguageDetection.FromLocale(locale));

    [Fact]
    public void Lc_all_outranks_lc_messages_which_outranks_lang()
    {
        var env = new Dictionary<string, string?> { ["LANG"] = "ja_JP.UTF-8", ["LC_MESSAGES"] = "es_ES.UTF-8" };
        // The lookup is passed in as a function, so the result does not depend on the environment
        // of the machine running the tests.
        Assert.Equal(SystemLanguage.Spanish, LanguageDetection.FromEnvironment(k => env.GetValueOrDefault(k)));
        env["LC_ALL"] = "en_US.UTF-8";
        Assert.Equal(SystemLanguage.English, LanguageDetection.FromEnvironment(k => env.GetValueOrDefault(k)));
        // With no variable set at all, the answer falls back to English.
        Assert.Equal(SystemLanguage.English, LanguageDetection.FromEnvironment(_ => null));
    }

    /// <summary>
    /// An allowed scheme is not enough: a space or a line break anywhere in the address also
    /// refuses it, as the two longer https cases show.
    /// </summary>
    [Theory]
    [InlineData("https://www.brivanta-games.com/games", true)]
    [InlineData("http://example.com/a?b=c&d=e", true)]
    [InlineData("mailto:help@example.com?subject=Feedback%20Brivanta&body=a%26b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.com/ ; rm -rf ~", false)]
    [InlineData("https://example.com/\nsecond", false)]
    [InlineData("relative/path", false)]
    [InlineData("", false)]
    public void Only_http_https_and_mailto_addresses_may_be_opened(string address, bool allowed) =>
        Assert.Equal(allowed, Links.IsAllowed(address));

    [Fact]
    public void A_refused_link_is_logged_and_never_reaches_the_system()
    {
        var t = new TestRuntime(_ => { });
        Assert.False(t.Runtime.Device.OpenLink("file:///etc/passwd"));
        Assert.True(t.Runtime.Device.OpenLink("https://example.com"));
        Assert.Equal(["https://example.com"], t.Backend.OpenedLinks);
        Assert.Contains(t.Runtime.Log.Lines, l => l.Contains("refused"));
    }

    [Fact]
    public void A_link_the_system_fails_to_open_is_logged_without_its_query()
    {
        var t = new TestRuntime(_ => { });
        t.Backend.LinkFailure = "no mail program";
        // The call returns true because the link was handed over; the failure becomes known only
        // afterwards, and the next step counts and logs it.
        Assert.True(t.Runtime.Device.OpenLink("mailto:help@example.com?subject=Hi&body=my%20own%20words"));
        t.Step();
        Assert.Equal(1, t.Runtime.Device.LinkFailures);
        // The logged address stops before the question mark, so the subject and body are left out.
        Assert.Contains("device: could not open mailto:help@example.com: no mail program", t.Runtime.Log.Lines);
        Assert.DoesNotContain(t.Runtime.Log.Lines, l => l.Contains("own"));
    }
}
