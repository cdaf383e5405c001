/*
 * Checks how the runtime loads and shows simulated adverts and how the layout makes room for a
 * banner. Each test builds a TestRuntime and steps it frame by frame; an advert becomes ready only
 * after LoadAd and a delay, so tests step FramesToLoad frames before expecting one. The last test
 * loads no advert and sets the bottom inset directly.
 */
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public class AdvertisingTests
{
    /// <summary>
    /// Rounds up to whole frames and adds one to spare, so that rounding in the summed frame times
    /// cannot leave the advert just short of ready.
    /// </summary>
    private static int FramesToLoad => (int)MathF.Ceiling(Advertising.LoadSeconds / TestRuntime.Frame) + 1;

    [Fact]
    public void An_advert_loads_after_the_delay_in_real_time_even_while_the_game_is_paused()
    {
        var t = new TestRuntime(_ => { });
        var ads = t.Runtime.Ads;
        var banner = ads.CreateBanner("unit", AdSize.SmartBanner, AdPosition.Bottom);
        // Time is stopped before loading starts, so the whole delay passes while the game is
        // paused.
        t.Runtime.Time.TimeScale = 0;
        banner.LoadAd(new AdRequest());
        t.Step(FramesToLoad - 3);
        Assert.False(banner.IsLoaded);
        Assert.Null(ads.VisibleBanner);
        // Once loaded, the banner shows by itself; no call to Show is needed the first time.
        t.Step(3);
        Assert.True(banner.IsVisible);
        banner.Hide();
        Assert.Null(ads.VisibleBanner);
        banner.Show();
        Assert.Same(banner, ads.VisibleBanner);
    }

    [Fact]
    public void A_run_that_serves_no_adverts_never_loads_one()
    {
        var t = new TestRuntime(_ => { }, new RuntimeOptions { ServeAdverts = false });
        var advert = t.Runtime.Ads.CreateInterstitial("unit");
        advert.LoadAd(new AdRequest());
        // Three times the usual wait, so the advert is not merely late.
        t.Step(FramesToLoad * 3);
        Assert.False(advert.IsLoaded);
        advert.Show();
        Assert.Null(t.Runtime.Ads.Showing);
    }

    /// <summary>
    /// The cases cover a running game, one already paused and one already muted. The last two catch
    /// a Close that simply sets time to 1 and sound to on.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void An_interstitial_pauses_time_and_sound_and_closing_it_gives_back_both_as_they_were(float scale, bool soundPaused)
    {
        var t = new TestRuntime(_ => { });
        var advert = t.Runtime.Ads.CreateInterstitial("unit");
        // Showing before loading does nothing and is not remembered: the advert does not appear
        // when it is ready later.
        advert.Show();
        Assert.Null(t.Runtime.Ads.Showing);
        advert.LoadAd(new AdRequest());
        t.Step(FramesToLoad);
        // Set just before Show, because these are the values that Close has to bring back.
        t.Runtime.Time.TimeScale = scale;
        t.Runtime.Audio.Paused = soundPaused;

        advert.Show();
        Assert.True(advert.IsShowing);
        Assert.Equal(0, t.Runtime.Time.TimeScale);
        Assert.True(t.Runtime.Audio.Paused);
        advert.Close();
        Assert.Null(t.Runtime.Ads.Showing);
        Assert.Equal(scale, t.Runtime.Time.TimeScale);
        Assert.Equal(soundPaused, t.Runtime.Audio.Paused);

        // Each one shows once.
        advert.Show();
        Assert.Null(t.Runtime.Ads.Showing);
    }

    [Fact]
    public void Canvases_lay_out_above_the_strip_kept_free_while_backdrops_and_overlays_take_the_whole_window()
    {
        Button? bottom = null;
        Image? backdrop = null;
        Panel? strip = null;
        var t = new TestRuntime(rt =>
        {
            var screen = rt.Scene.Create("Screen");
            screen.AddComponent<Canvas>();
            backdrop = rt.Scene.Create("Backdrop", screen).AddComponent(new Image { FullBleed = true, Sprite = new Texture("b", 2, 2) });
            backdrop.Fill();
            bottom = rt.Scene.Create("Bottom", screen).AddComponent<Button>();
            bottom.Place(TextAlign.Bottom, 0, 0, 400, 100);
            var adverts = rt.Scene.Create("Adverts");
            adverts.AddComponent(new Canvas { Overlay = true, SortOrder = 9 });
            strip = rt.Scene.Create("Strip", adverts).AddComponent<Panel>();
            strip.Place(TextAlign.Bottom, 0, 0, 1280, 64);
        });
        t.Step();
        Assert.Equal(720, bottom!.ScreenRect.Bottom, 0.01f);

        // Keeps 64 of the 720 units free, so the canvas has 656 left and the button's bottom edge
        // moves up to 656.
        t.Runtime.Ui.BottomInset = 64;
        t.Step();
        Assert.Equal(720 - 64, bottom.ScreenRect.Bottom, 0.01f);
        // Scaled to the room left, so what was designed for the whole window still fits.
        Assert.Equal(400 * (720 - 64) / 720f, bottom.ScreenRect.Width, 0.01f);
        Assert.Equal(new Rect(0, 0, 1280, 720), backdrop!.ScreenRect);
        Assert.Equal(new Rect(0, 720 - 64, 1280, 64), strip!.ScreenRect);
    }
}
