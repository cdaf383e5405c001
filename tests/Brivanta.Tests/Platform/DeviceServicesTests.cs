/*
 * Checks what the device services hand to the system and leave on disk: mail and web links, shared
 * text, analytics events and numbered screenshots. The headless backend records opened links,
 * clipboard text and screenshot paths, so the tests compare those records, and refusals are read
 * from the return value and the log. The file tests work in the temporary folder that the base
 * class provides and check which files and folders exist afterwards.
 */
using System.Text.Json;
using Brivanta.Game.Engagement;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public sealed class DeviceServicesTests() : TempFolderTest("brivanta-device-")
{
    /// <summary>
    /// Characters outside letters, digits and - _ . ~ become the percent codes of their UTF-8
    /// bytes, so á turns into %C3%A1. The three kinds of line ending are first made one, CR LF, and
    /// so come out as %0D%0A. A bare &amp; or # in the body would end it early, and a + could be
    /// read as a space.
    /// </summary>
    [Theory]
    [InlineData("a & b", "a%20%26%20b")]
    [InlineData("why? #1", "why%3F%20%231")]
    [InlineData("100% + 1", "100%25%20%2B%201")]
    [InlineData("line\nnext\r\nlast\rend", "line%0D%0Anext%0D%0Alast%0D%0Aend")]
    [InlineData("日本語", "%E6%97%A5%E6%9C%AC%E8%AA%9E")]
    [InlineData("más_ok-1.2~", "m%C3%A1s_ok-1.2~")]
    public void A_mail_link_percent_encodes_its_body_so_it_arrives_as_typed(string body, string encoded)
    {
        string link = MailLink.Compose("help@example.com", "Feedback Brivanta", body);
        Assert.Equal("mailto:help@example.com?subject=Feedback%20Brivanta&body=" + encoded, link);
        Assert.True(Links.IsAllowed(link));
        // The 6 skips the length of "&body=". The first match is the right one, since an & typed
        // by the player is encoded as %26.
        string decoded = Uri.UnescapeDataString(link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.Equal(body.ReplaceLineEndings("\r\n"), decoded);
    }

    /// <summary>
    /// The mail link has nothing between "mailto:" and the question mark, so the mail program opens
    /// with an empty receiver.
    /// </summary>
    [Fact]
    public void Sharing_copies_the_text_and_sharing_by_mail_leaves_the_receiver_to_the_player()
    {
        var t = new TestRuntime(_ => { });
        t.Runtime.Device.Share("Come & play");
        Assert.Equal("Come & play", t.Backend.Clipboard);
        Assert.True(t.Runtime.Device.ShareByMail("Brivanta Football", "Come & play"));
        Assert.Equal(["mailto:?subject=Brivanta%20Football&body=Come%20%26%20play"], t.Backend.OpenedLinks);
    }

    /// <summary>
    /// OpenWebPage is stricter than Links.IsAllowed, which accepts mail links. An address without a
    /// scheme is refused too, not completed to https. A refusal opens nothing, returns false and
    /// logs the address.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.com/app", true)]
    [InlineData("http://store.example.com/app", true)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("ftp://example.com/app", false)]
    [InlineData("store.example.com", false)]
    public void Only_http_and_https_addresses_open_as_web_pages(string address, bool opens)
    {
        var t = new TestRuntime(_ => { });
        Assert.Equal(opens, t.Runtime.Device.OpenWebPage(address));
        Assert.Equal(opens, t.Backend.OpenedLinks.Count == 1);
        if (!opens) Assert.Contains(t.Runtime.Log.Lines, l => l.Contains("refused") && l.Contains(address));
    }

    [Fact]
    public void With_no_program_to_open_links_one_log_line_says_so_without_the_address()
    {
        var t = new TestRuntime(_ => { }, backend: new HeadlessBackend { CanOpenLinks = false });
        // The body of a mail is the player's own text, so the log line must give the reason
        // without quoting the link.
        Assert.False(t.Runtime.Device.OpenLink("mailto:a@example.com?subject=x&body=private%20words"));
        var line = Assert.Single(t.Runtime.Log.Lines, l => l.StartsWith("device:", StringComparison.Ordinal));
        Assert.Contains("no program", line);
        Assert.DoesNotContain("private", line);
    }

    [Fact]
    public void Analytics_events_are_appended_as_json_lines_to_a_file_in_the_data_folder()
    {
        var t = new TestRuntime(_ => { }, new RuntimeOptions { DataDirectory = Folder });
        t.Runtime.Analytics.CustomEvent("rate_app", new Dictionary<string, object> { ["rate_app"] = 4 });
        t.Runtime.Analytics.CustomEvent("rate_type", new Dictionary<string, object> { ["rate_type"] = "feedback \"quoted\"" });
        // The file is read while the runtime is still alive and without a step, so an event must
        // be on disk when CustomEvent returns.
        var lines = File.ReadAllLines(Path.Combine(Folder, Analytics.FileName));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("rate_app", first.RootElement.GetProperty("event").GetString());
        Assert.Equal(4, first.RootElement.GetProperty("parameters").GetProperty("rate_app").GetInt32());
        // Quotes inside a value must be escaped on writing, or this line would not parse.
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("feedback \"quoted\"", second.RootElement.GetProperty("parameters").GetProperty("rate_type").GetString());
    }

    [Fact]
    public void Numbered_screenshots_skip_the_names_an_earlier_run_left_and_never_overwrite_them()
    {
        File.WriteAllText(Path.Combine(Folder, "Shot.0.png"), "earlier");
        File.WriteAllText(Path.Combine(Folder, "Shot.1.png"), "earlier");
        var t = new TestRuntime(_ => { }, new RuntimeOptions { PicturesDirectory = Folder });
        // The second argument is the first number to try and the result is the number used: 0 and
        // 1 are taken, so 2 comes back. The caller passes the next number to go on from there.
        Assert.Equal(2, t.Runtime.Device.SaveNumberedScreenshot("Shot", 0));
        Assert.Equal(3, t.Runtime.Device.SaveNumberedScreenshot("Shot", 3));
        Assert.Equal([Path.Combine(Folder, "Shot.2.png"), Path.Combine(Folder, "Shot.3.png")], t.Backend.Screenshots);
        Assert.Equal("earlier", File.ReadAllText(Path.Combine(Folder, "Shot.1.png")));
    }

    // The empty file that holds a screenshot's number used to stay behind, 0 bytes, when the picture could not be
    // written (a full disk); a pictures folder whose parent is missing used to be made with all the folders above it.
    [Fact]
    public void A_screenshot_that_cannot_be_written_leaves_no_empty_file_and_no_folders_are_made_for_one()
    {
        // Neither Pictures nor Brivanta exists yet. Only the last folder of the path may be
        // created, so the first call returns -1 and leaves the disk as it was.
        string pictures = Path.Combine(Folder, "Pictures", "Brivanta");
        var t = new TestRuntime(_ => { }, new RuntimeOptions { PicturesDirectory = pictures });
        Assert.Equal(-1, t.Runtime.Device.SaveNumberedScreenshot("Shot", 0));
        Assert.Empty(Directory.GetFileSystemEntries(Folder));
        Assert.Contains(t.Runtime.Log.Lines, l => l.Contains("the folder above it does not exist"));

        // Now that the parent exists, the same call creates the folder and gives out number 0.
        Directory.CreateDirectory(Path.Combine(Folder, "Pictures"));
        Assert.Equal(0, t.Runtime.Device.SaveNumberedScreenshot("Shot", 0));
        string shot = Assert.Single(t.Backend.Screenshots);
        // The backend reports a failed write after the number has been given out; the report
        // removes the file that held it. The count is 1, not 2, as the earlier refusal with -1 is
        // not a failed write.
        t.Runtime.Device.ReportScreenshotFailure(shot, "No space left on device");
        Assert.Empty(Directory.GetFileSystemEntries(pictures));
        Assert.Equal(1, t.Runtime.Device.ScreenshotsFailed);
        Assert.Contains(t.Runtime.Log.Lines, l => l.Contains("could not write") && l.Contains("No space left"));
    }

    [Fact]
    public void A_pictures_folder_that_cannot_be_made_sends_the_screenshot_to_the_data_folder()
    {
        // A file stands where a folder is needed, so the pictures folder cannot be created beneath
        // it. The number is then searched for in the data folder, where 0 is free.
        string blocked = Path.Combine(Folder, "a-file");
        File.WriteAllText(blocked, "");
        var t = new TestRuntime(_ => { }, new RuntimeOptions { PicturesDirectory = Path.Combine(blocked, "Pictures"), DataDirectory = Folder });
        Assert.Equal(0, t.Runtime.Device.SaveNumberedScreenshot("Shot", 0));
        Assert.Equal([Path.Combine(Folder, "Shot.0.png")], t.Backend.Screenshots);
        Assert.Contains(t.Runtime.Log.Lines, l => l.Contains("cannot save in") && l.Contains(blocked));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("sub/dir")]
    [InlineData("")]
    [InlineData("..")]
    public void A_screenshot_name_that_is_not_a_plain_file_name_saves_nothing(string stem)
    {
        // The folder above this one exists, so a good name would create Pictures. That the
        // temporary folder stays empty shows that a bad name is refused before anything is made on
        // disk.
        string pictures = Path.Combine(Folder, "Pictures");
        var t = new TestRuntime(_ => { }, new RuntimeOptions { PicturesDirectory = pictures });
        Assert.Equal(-1, t.Runtime.Device.SaveNumberedScreenshot(stem, 0));
        Assert.Empty(t.Backend.Screenshots);
        Assert.Empty(Directory.GetFileSystemEntries(Folder));
        Assert.Contains(t.Runtime.Log.Lines, l => l.Contains("not a plain file name"));
    }
}
