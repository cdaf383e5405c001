/*
 * Checks when the banner and the full-window advert appear, what they cover and what closes them.
 * The menu tests step a TestGame with adverts on until a request has loaded, move between scenes
 * and look at Runtime.Ads and the HouseAdverts view; the match tests put a MatchGame at the final
 * whistle with FullTime and step on from there. Time is counted in frames at 60 a second, so a
 * delay in seconds is multiplied by 60 and given a few frames of margin. While a full-window
 * advert shows, TimeScale is 0 and the match stands still behind it.
 */
using Brivanta.Game.Engagement;
using Brivanta.Game.Frontend;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Rules;
using Brivanta.Game.Setup;
using Brivanta.Platform;
using Brivanta.Tests.Game.Frontend;
using Brivanta.Tests.Game.Match;

namespace Brivanta.Tests.Game.Engagement;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other; the class joins the one
/// named for allocation counting because its last test measures allocations.
/// </summary>
[Collection(AllocationCounting.Name)]
public class AdvertPlacementTests
{
    /// <summary>Frames of the game's 60 Hz until an advert requested now has loaded.</summary>
    private const int Loaded = (int)(Advertising.LoadSeconds * 60) + 2;

    private static BannerView? Visible(TestGame game) => game.Runtime.Ads.VisibleBanner;

    [Fact]
    public void One_banner_shows_on_the_menus_hides_in_the_match_at_once_and_four_seconds_into_the_shootout()
    {
        var game = new TestGame(adverts: true);
        // The advert has been requested but has not loaded, so there is nothing to show yet.
        Assert.Null(Visible(game));
        game.Step(Loaded);
        var banner = AdMobBanner.Instance(game.Runtime)!.bannerView!;
        Assert.Same(banner, Visible(game));

        // Loads the scene through the runtime and steps a single frame, which holds the hiding to
        // "at once".
        game.Runtime.LoadScene(Navigator.Match);
        game.Step();
        Assert.Null(Visible(game));
        game.Load(Navigator.MainMenu);
        Assert.Same(banner, Visible(game));

        game.Load(Navigator.Shootout);
        // Checked on both sides of the delay: five frames before its end the banner is still
        // there, and six frames later it is gone. For a delay of four seconds that is 235 and 241
        // frames after the load.
        game.Step((int)(AdMobBanner.ShootoutHideDelay * 60) - 5);
        Assert.Same(banner, Visible(game));
        game.Step(6);
        Assert.Null(Visible(game));

        // A shootout left early: its hiding does not follow the player to the menu.
        game.Load(Navigator.Shootout);
        // The menu is loaded before the shootout's delay has run out; the steps that follow pass
        // the moment at which the banner would have been hidden.
        game.Load(Navigator.MainMenu);
        game.Step((int)(AdMobBanner.ShootoutHideDelay * 60) + 5);
        Assert.Same(banner, Visible(game));

        // Loads the main menu twice running as well, since loading a scene again is where a second
        // copy of the lasting objects could arise.
        foreach (var scene in new[] { Navigator.Options, Navigator.MainMenu, Navigator.MainMenu })
        {
            game.Load(scene);
            Assert.Same(banner, Visible(game));
        }
        // The banner's objects outlive the scene changes, and each must still exist once after all
        // these loads.
        Assert.Equal(1, game.Count("AdMobBanner"));
        Assert.Equal(1, game.Count("HouseAdverts"));
    }

    [Theory]
    [InlineData(Navigator.MainMenu)]
    [InlineData(Navigator.ModeChoice)]
    [InlineData(Navigator.Options)]
    [InlineData(Navigator.HowToPlay)]
    [InlineData(Navigator.TeamSelection)]
    public void The_banner_strip_covers_no_control_of_a_menu_screen(string scene)
    {
        var game = new TestGame(adverts: true);
        // Sets the counters of a first win, so the main menu is also checked with its rate prompt
        // due.
        RateDialogTests.VisitAfterFirstWin(game, scene);
        game.Step(Loaded);
        var adverts = HouseAdverts.Instance(game.Runtime)!;
        var strip = adverts.banner!.GetComponent<Button>()!.ScreenRect;
        Assert.True(adverts.banner.ActiveSelf);
        Assert.Equal(game.Backend.ScreenSize.Height, strip.Bottom, 0.01f);
        // The banner is itself a Button, so whatever lies under the adverts' own object is left
        // out; otherwise the strip would be compared with itself.
        var controls = game.Runtime.Scene.FindComponents<UiElement>()
            .Where(e => e is Button or InputField && e.IsActiveAndEnabled && !Under(e.Object, adverts.Object)).ToList();
        // Without this the check below would pass on a screen where no control was found.
        Assert.NotEmpty(controls);
        // Screen coordinates grow downwards, so a control is clear of the strip when its bottom
        // edge is no lower than the strip's top.
        Assert.All(controls, c => Assert.True(c.ScreenRect.Bottom <= strip.Y, $"{c.Object.Name} reaches {c.ScreenRect.Bottom}"));
    }

    [Fact]
    public void The_banner_opens_the_page_of_the_card_it_shows_and_turns_to_the_next_card()
    {
        var game = new TestGame(adverts: true);
        game.Step(Loaded);
        MenuTests.Click(game, "Banner");
        // One card's time later the strip shows the next card, so the same click leads from the
        // more-games page to the store page.
        game.Step((int)(HouseAdverts.CardSeconds * 60));
        MenuTests.Click(game, "Banner");
        Assert.Equal([BuildSettings.MoreGamesUrl, BuildSettings.StorePageUrl], game.Backend.OpenedLinks);
    }

    [Fact]
    public void Under_a_dialog_the_banner_fades_takes_no_click_and_asks_for_no_rating_nor_once_the_game_is_rated()
    {
        var game = new TestGame(adverts: true);
        RateDialogTests.VisitAfterFirstWin(game, Navigator.MainMenu);
        var view = HouseAdverts.Instance(game.Runtime)!;
        var strip = view.banner!.GetComponent<Button>()!;
        bool rateCardShown = false;
        // Three card times after loading, enough for the banner to have turned to the rating card.
        // It is looked at in each frame, because a card shown for a moment would be missed by a
        // check at the end.
        for (int f = 0; f < (int)(HouseAdverts.CardSeconds * 60 * 3) + Loaded; f++)
        {
            game.Step();
            rateCardShown |= view.bannerCards[1].ActiveSelf;
        }
        Assert.True(game.Component<RateGame>().IsOpen && view.banner.ActiveSelf);
        Assert.False(rateCardShown, "no \"Rate us\" while the rate dialog itself is open");
        // Covered by the dialog, the strip stays visible but is dimmed and takes no input; the
        // click below confirms that no link opens.
        Assert.False(strip.Interactable);
        Assert.Equal(HouseAdverts.CoveredAlpha, strip.Alpha);
        MenuTests.Click(game, "Banner");
        Assert.Empty(game.Backend.OpenedLinks);

        // Rated, and the dialog closed: the banner is itself again, but never asks for a rating.
        game.Runtime.Settings.SetInt(StoredSettings.IsAppRated, 1);
        game.Component<RateGame>().RateLater();
        // The same span again with the dialog closed. rateCardShown carries on from the first
        // loop, so it stays false just if the card appeared in neither.
        for (int f = 0; f < (int)(HouseAdverts.CardSeconds * 60 * 3); f++)
        {
            game.Step();
            rateCardShown |= view.bannerCards[1].ActiveSelf;
        }
        Assert.False(rateCardShown);
        Assert.True(strip.Interactable);
        Assert.Equal(1f, strip.Alpha);
        MenuTests.Click(game, "Banner");
        // One link in total: the click under the dialog added nothing, and the later one found the
        // more-games card.
        Assert.Equal([BuildSettings.MoreGamesUrl], game.Backend.OpenedLinks);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("Escape")]
    [InlineData("PadB")]
    public void The_match_end_advert_comes_once_when_the_result_has_shown_its_seconds_and_the_match_waits_for_it_to_close(string close)
    {
        var match = new MatchGame(adverts: true);
        match.Step(Loaded);
        // Fetched before the whistle, because its haterminado flag is what tells that the result
        // has had its time.
        var placement = match.Runtime.Scene.FindComponent<AdMobBannerInterstitial>()!;
        FullTime(match);
        // The result stands alone for its seconds: no advert hides it.
        int frames = match.StepUntil(() => placement.haterminado, 400);
        // The wait may end a little early or late by whole frames, but an advert over the result,
        // or one far too late, falls outside this range.
        Assert.InRange(frames, (int)(InGameState_Script.AfterFullTime * 60) - 2, (int)(InGameState_Script.AfterFullTime * 60) + 4);
        match.Step();
        Assert.NotNull(match.Runtime.Ads.Showing);
        // Time stops while the advert shows, which is what keeps the match from going on to its
        // next screen.
        Assert.Equal(0, match.Runtime.Time.TimeScale);

        // Ten seconds of frames with nobody pressing anything: the advert stays and the scene does
        // not change. They also carry the advert past its input delay, so the close below works at
        // the first try.
        match.Step(600);
        Assert.Equal(Navigator.Match, match.Game.Scene);
        Assert.True(match.Game.ShownTexts.Contains("More games by Brivanta") || match.Game.ShownTexts.Contains("Rate us"));

        if (close == "click") MenuTests.Click(match.Game, "Close");
        else
        {
            match.Backend.Tap(Enum.Parse<Key>(close));
            match.Step(2);
        }
        Assert.Null(match.Runtime.Ads.Showing);
        // Escape pauses a match as well. The press that closed the advert must not open the pause
        // panel too.
        Assert.False(match.Clock.panelPausa!.ActiveSelf);
        Assert.Equal(1, match.Runtime.Time.TimeScale);
        match.LeaveFullTime(200);
        Assert.Equal(Navigator.MainMenu, match.Game.Scene);
        // Counts the log lines of the whole run, so a second advert on the way out to the menu
        // would show here.
        Assert.Single(match.Runtime.Log.Lines, l => l.StartsWith("ads: interstitial", StringComparison.Ordinal));
    }

    // At the two longest lengths a displayed minute lasts 4 and 6 s, longer than the wait after the whistle: an
    // advert waiting for the clock to read 91 never came. It comes once the result has shown, whatever the length.
    [Theory]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(30)]
    [InlineData(60)]
    public void The_match_end_advert_comes_at_every_match_length(int factor)
    {
        var match = new MatchGame(adverts: true, factor: factor);
        match.Step(Loaded);
        // Confirms that the chosen length reached the match clock; otherwise the rows would all
        // test the same length.
        Assert.Equal(factor, match.Referee.Match.Clock.TRANSFORM_TIME);
        FullTime(match);
        match.StepUntil(() => match.Runtime.Ads.Showing != null, 300);
        Assert.Equal(Navigator.Match, match.Game.Scene);
        // This Escape comes within the advert's first moments and must be ignored. The one after
        // InputDelay closes it.
        match.Backend.Tap(Key.Escape);
        match.Step(2);
        Assert.NotNull(match.Runtime.Ads.Showing);
        match.Step((int)(HouseAdverts.InputDelay * 60));
        match.Backend.Tap(Key.Escape);
        match.Step(2);
        Assert.Null(match.Runtime.Ads.Showing);
        match.LeaveFullTime(200);
        Assert.Equal(Navigator.MainMenu, match.Game.Scene);
        Assert.Single(match.Runtime.Log.Lines, l => l.StartsWith("ads: interstitial", StringComparison.Ordinal));
    }

    [Fact]
    public void In_the_demo_the_built_in_player_closes_the_match_end_advert_after_a_look()
    {
        // With autoplay the built-in player gives the input, so nothing in this test presses a
        // key.
        var match = new MatchGame(autoplay: true, adverts: true);
        match.Step(Loaded);
        var placement = match.Runtime.Scene.FindComponent<AdMobBannerInterstitial>()!;
        FullTime(match);
        match.StepUntil(() => match.Runtime.Ads.Showing != null, 200);
        // AdvertPatience is already a number of frames, so it is not multiplied by 60. The advert
        // is still up two frames before the end and gone within the next six.
        match.Step(AutoplayDriver.AdvertPatience - 2);
        Assert.NotNull(match.Runtime.Ads.Showing);
        match.Step(6);
        Assert.Null(match.Runtime.Ads.Showing);
        Assert.True(placement.haterminado);
        Assert.False(match.Clock.panelPausa!.ActiveSelf);
        // And then goes on from the full-time screen after a look.
        match.StepUntil(() => match.FullTime.Showing, 200);
        // The same check on both sides of the limit for the full-time screen: still in the match
        // just before ScreenPatience ends, at the menu a few frames later.
        match.Step(AutoplayDriver.ScreenPatience - 2);
        Assert.Equal(Navigator.Match, match.Game.Scene);
        match.StepUntil(() => match.Game.Scene == Navigator.MainMenu, 6);
    }

    [Fact]
    public void A_match_end_advert_not_loaded_when_it_is_due_is_skipped_and_the_match_goes_on()
    {
        // With adverts off nothing ever loads, which stands for an advert that is late when its
        // moment comes.
        var match = new MatchGame(adverts: false);
        var placement = match.Runtime.Scene.FindComponent<AdMobBannerInterstitial>()!;
        FullTime(match);
        // Straight on to the full-time screen when the result has shown.
        match.StepUntil(() => match.FullTime.Showing, (int)(InGameState_Script.AfterFullTime * 60) + 10);
        // The placement counts as finished although nothing was shown; the flag does not mean that
        // an advert was seen.
        Assert.True(placement.haterminado);
        Assert.Null(match.Runtime.Ads.Showing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Starting_a_match_from_the_selection_shows_the_advert_over_it_only_once_it_has_loaded(bool waited)
    {
        var game = new TestGame(adverts: true);
        game.Load(Navigator.TeamSelection);
        if (waited) game.Step(Loaded);
        MenuTests.Click(game, "Start");
        Assert.Equal(Navigator.Match, game.Scene);
        // The scene changes to the match in both cases. With the wait the advert lies over it and
        // time stands still; without it the match starts at normal speed and no advert follows.
        Assert.Equal(waited, game.Runtime.Ads.Showing != null);
        Assert.Equal(waited ? 0 : 1, game.Runtime.Time.TimeScale);
        if (!waited) return;
        // Its first moments take nothing: the close control too waits for them.
        MenuTests.Click(game, "Close");
        Assert.NotNull(game.Runtime.Ads.Showing);
        // The click before this came too early and left the advert open; after InputDelay the same
        // click closes it and time runs again.
        game.Step((int)(HouseAdverts.InputDelay * 60));
        MenuTests.Click(game, "Close");
        Assert.Null(game.Runtime.Ads.Showing);
        Assert.Equal(1, game.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// At a large UI size the advert's card fills the window (the layout tests look at it there); brought up by Play
    /// in a window already that size, it is laid out whole at once, not moved aside as a smaller card is.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 100)]
    [InlineData(800, 600, 100)]
    [InlineData(1920, 1080, 100)]
    [InlineData(1024, 768, 100)]
    [InlineData(1280, 720, 200)]
    [InlineData(800, 600, 150)]
    public void A_double_click_on_play_or_enter_struck_twice_does_not_open_the_advert_that_the_first_brought(int width, int height, int uiSize)
    {
        // Uses the widths of the real font files, since the layout checks below depend on how much
        // room the captions take.
        var game = new TestGame(adverts: true, backend: new HeadlessBackend(width, height, FontFileMetrics.Shared));
        // Set before the scene loads, so that the selection and the advert are both laid out at
        // this size.
        game.Runtime.Ui.ChosenScale = uiSize / 100f;
        game.Load(Navigator.TeamSelection);
        game.Step(Loaded);
        var start = game.Runtime.Scene.Find("Start")!.GetComponent<Button>()!;
        // Taken before the click, because the selection and its Play button are gone once the
        // match has loaded.
        var play = start.ScreenRect;
        MenuTests.Click(game, "Start");
        Assert.NotNull(game.Runtime.Ads.Showing);
        Assert.Empty(UiLayout.Problems(game.Runtime));
        var view = HouseAdverts.Instance(game.Runtime)!;
        var action = view.interstitialActions.Single(b => b.IsActiveAndEnabled);
        // A card that fills the window cannot stand aside: there only its first moments keep the second click off it.
        bool fills = view.frame!.AnchorMin != view.frame.AnchorMax;
        Assert.Equal(uiSize > 100, fills);
        if (!fills) Assert.False(action.ScreenRect.Overlaps(play), $"the advert's button {action.ScreenRect} lies on Play {play}");

        // The second click of the double click, and Enter and Escape struck at once, do nothing.
        game.Backend.MoveMouse(play.Center);
        game.Backend.TapMouse();
        game.Step();
        game.Backend.MoveMouse(action.ScreenRect.Center);
        game.Backend.TapMouse();
        game.Step(2);
        game.Press(Key.Enter, Key.Escape);
        Assert.NotNull(game.Runtime.Ads.Showing);
        Assert.Empty(game.Backend.OpenedLinks);
        Assert.Equal(0, game.Runtime.Time.TimeScale);

        // Once it is open to input, its button works.
        game.Step((int)(HouseAdverts.InputDelay * 60));
        MenuTests.Click(game, "Action");
        Assert.Single(game.Backend.OpenedLinks);
        Assert.Null(game.Runtime.Ads.Showing);
    }

    [Fact]
    public void A_tournament_match_passes_the_selection_too_fast_for_its_advert()
    {
        var game = new TestGame(adverts: true);
        // The loading time is spent before the selection opens. In a tournament the selection goes
        // straight on to the match, so Load already ends there and no advert appears.
        game.Step(Loaded);
        (game.Info.juegaTorneo, game.Info.equipoTorneo, game.Info.oponenteTorneo) = (true, 3, 7);
        game.Load(Navigator.TeamSelection);
        Assert.Equal(Navigator.Match, game.Scene);
        Assert.Null(game.Runtime.Ads.Showing);
    }

    [Fact]
    public void The_menu_with_the_banner_and_the_rate_dialog_allocates_nothing_once_shown()
    {
        var game = new TestGame(adverts: true);
        RateDialogTests.VisitAfterFirstWin(game, Navigator.MainMenu);
        // Long enough for both banner cards to have shown once.
        game.Step((int)(HouseAdverts.CardSeconds * 60 * 2) + Loaded);
        Assert.True(game.Component<RateGame>().IsOpen);
        // Counts the bytes allocated by this thread, the one that steps the game. What is built on
        // first showing is done before the count starts, and the 600 frames after it may allocate
        // nothing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Open play at the final whistle of a match the user leads.</summary>
    private static void FullTime(MatchGame match)
    {
        // Sets the score to 2-1 and bFirstHalf, which is a number, to 2. The clock is in seconds,
        // so the last minute is multiplied by 60. No frame is stepped here: the whistle comes as
        // the caller steps on.
        var referee = match.Referee;
        (referee.Match.score_local, referee.Match.score_visiting, referee.Match.bFirstHalf) = (2, 1, 2);
        referee.Match.state = InGameState.PLAYING;
        match.Referee.Match.Clock.timeMatch = InGameState_Script.FullTimeMinute * 60;
    }

    /// <summary>
    /// Climbs the parents from o until it meets root or runs out. An object counts as being under
    /// itself.
    /// </summary>
    private static bool Under(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
