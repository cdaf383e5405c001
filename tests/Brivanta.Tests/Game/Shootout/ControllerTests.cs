/*
 * Drives Penaltis, the shootout's controller, through a ShootoutGame and checks how it counts
 * kicks, decides the winner, changes turns, pauses and leaves. The scoring tests start from
 * WithoutKicks() and report the results themselves, HanTirado for the computer and HeTirado for
 * the user, mostly by way of Kicks(). The waits are part of what is checked: a second between
 * results, three seconds from a kick to the change of turn, and about two from the decision to the
 * bracket.
 */
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Setup;
using Brivanta.Game.Shootout;
using Brivanta.Platform;
using Brivanta.Tests.Game.Frontend;

namespace Brivanta.Tests.Game.Shootout;

public sealed class ControllerTests
{
    /// <summary>Each kick a second and a bit after the last, the computer's first: c for the computer, u for the user, X a goal.</summary>
    private static void Kicks(ShootoutGame s, string kicks)
    {
        foreach (char k in kicks)
        {
            // A result that comes within a second of the last one is dropped, so a shorter wait
            // here would silently lose kicks.
            s.StepSeconds(1.05f);
            // A capital is a goal: 'C' reports HanTirado(true), 'u' reports HeTirado(false).
            if (char.ToLower(k) == 'c') s.Gs.HanTirado(char.IsUpper(k));
            else s.Gs.HeTirado(char.IsUpper(k));
        }
    }

    /// <summary>
    /// Both sides share the one-second limit, which is why the second result here is the other
    /// side's. At sixty frames a second 0.98 is cut to 58 frames and the result is dropped, while
    /// 1.02 gives 61 and it counts. A dropped result adds neither a kick nor a goal.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.98f, false)]
    [InlineData(1.02f, true)]
    public void One_result_a_second_at_most_counts_whichever_side_it_is_for(float after, bool counted)
    {
        var s = new ShootoutGame().WithoutKicks();
        s.StepSeconds(1.1f);
        s.Gs.HanTirado(true);
        s.Step((int)(after * 60));
        s.Gs.HeTirado(true);
        Assert.Equal(1, s.Gs.contOponent);
        Assert.Equal(counted ? 1 : 0, s.Gs.contUser);
        Assert.Equal(counted ? 1 : 0, s.Gs.tanteoUser);
    }

    [Fact]
    public void The_marks_fill_in_and_every_kick_after_the_fifth_writes_over_the_last()
    {
        var s = new ShootoutGame().WithoutKicks();
        var (check, cross) = (s.Gs.check, s.Gs.nocheck);
        var pending = s.Gs.golesOponent[0].Sprite;
        // Six kicks for five marks: the fifth goes in as a check, then the sixth, a miss, turns
        // that same mark into a cross. The seventh below turns it back, while the kick count runs
        // on to 7.
        Kicks(s, "CcCcCc");
        Assert.Equal([check, cross, check, cross, cross], s.Gs.golesOponent.Select(m => m.Sprite));
        Assert.All(s.Gs.golesUser, m => Assert.Equal(pending, m.Sprite));
        Kicks(s, "C");
        Assert.Equal(check, s.Gs.golesOponent[4].Sprite);
        Assert.Equal(7, s.Gs.contOponent);
        Assert.Equal(4, s.Gs.tanteoOponent);
    }

    /// <summary>
    /// The scores are 4-3, 3-5 and 3-0, user first. The second and third are settled in all but
    /// name before the last kick, yet the controller must stay undecided until the user's fifth is
    /// in.
    /// </summary>
    [Theory]
    [InlineData("CUCUCucUcU", true, "youwin")]
    [InlineData("CUCUCuCUCu", false, "youlose")]
    [InlineData("cUcUcUcucu", true, "youwin")]
    public void After_five_kicks_each_the_side_with_more_goals_wins(string kicks, bool won, string banner)
    {
        var s = new ShootoutGame().WithoutKicks();
        // Holds back the last kick, so the test sees the state just before and just after the one
        // that decides.
        Kicks(s, kicks[..^1]);
        Assert.False(s.Gs.Decided);
        Kicks(s, kicks[^1..]);
        Assert.True(s.Gs.Decided);
        Assert.True(s.Game.Info.hasJugado);
        Assert.Equal(won, s.Game.Info.hasGanao);
        Assert.Equal(s.Word(banner), s.Gs.panelGol!.GetComponentInChildren<Label>()!.Text);
        Assert.True(s.Gs.panelGol.ActiveSelf);
        Assert.False(s.Gs.trigger1!.Enabled || s.Gs.trigger2!.Enabled);
        var store = s.Runtime.Settings;
        // Both keys are written by a win alone; after a defeat they must be absent, not zero.
        Assert.Equal(won, store.HasKey(StoredSettings.ContWins));
        Assert.Equal(won, store.HasKey(StoredSettings.RazonRate1));
        if (won) Assert.Equal((1, 1), (store.GetInt(StoredSettings.ContWins), store.GetInt(StoredSettings.RazonRate1)));
        // The bracket loads between 1.9 and 2.1 seconds after the decision, which leaves the
        // banner up for a while first.
        s.StepSeconds(1.9f);
        Assert.Empty(s.Loaded);
        s.StepSeconds(0.2f);
        Assert.Equal(Navigator.Bracket, s.Loaded[0]);
    }

    [Fact]
    public void A_win_adds_one_to_the_wins_already_stored()
    {
        var s = new ShootoutGame().WithoutKicks();
        s.Runtime.Settings.SetInt(StoredSettings.ContWins, 4);
        Kicks(s, "cUcUcUcUcU");
        Assert.Equal(5, s.Runtime.Settings.GetInt(StoredSettings.ContWins));
    }

    /// <summary>
    /// At 3-0 with two kicks left each, the computer can no longer catch up, but the shootout does
    /// not end early: it is decided at 5-0, after the tenth kick.
    /// </summary>
    [Fact]
    public void Three_nil_after_three_each_goes_on_to_the_fifth_pair()
    {
        var s = new ShootoutGame().WithoutKicks();
        Kicks(s, "cUcUcU");
        Assert.False(s.Gs.Decided);
        Kicks(s, "cU");
        Assert.False(s.Gs.Decided);
        Kicks(s, "cU");
        Assert.True(s.Gs.Decided);
    }

    [Fact]
    public void Level_after_five_each_goes_to_sudden_death_on_the_fifth_mark()
    {
        var s = new ShootoutGame().WithoutKicks();
        // Four goals each. The computer then misses its sixth and the user scores, so it ends 5-4
        // with six kicks counted a side and both sixth results on the fifth mark.
        Kicks(s, "CUCUCUCUcu");
        Assert.False(s.Gs.Decided);
        Kicks(s, "c");
        Assert.Equal(s.Gs.nocheck, s.Gs.golesOponent[4].Sprite);
        Kicks(s, "U");
        Assert.Equal(s.Gs.check, s.Gs.golesUser[4].Sprite);
        Assert.Equal((6, 6, 5, 4), (s.Gs.contUser, s.Gs.contOponent, s.Gs.tanteoUser, s.Gs.tanteoOponent));
        Assert.True(s.Gs.Decided);
        Assert.True(s.Game.Info.hasGanao);
    }

    [Fact]
    public void Turns_change_three_seconds_after_each_kick_and_the_camera_goes_with_them()
    {
        var s = new ShootoutGame().WithoutKicks();
        Assert.Equal(Penaltis.InGameState.parando, s.Gs.state);
        Assert.True(s.Gs.guantescontrol!.ActiveSelf);
        Kicks(s, "c");
        s.StepSeconds(2.9f);
        Assert.Equal(Penaltis.InGameState.parando, s.Gs.state);
        s.StepSeconds(0.2f);
        Assert.Equal(Penaltis.InGameState.tirando, s.Gs.state);
        Assert.Equal(Penaltis.ShootingCamera, s.Gs.Transform.Position);
        Assert.False(s.Gs.guantescontrol.ActiveSelf);
        Assert.True(s.Tm.Enabled);
        Assert.True(s.Gs.panelComoLanzar!.ActiveSelf);
        // Moves the ball and sets the input flag as a shot would, so the checks below show that
        // the change of turn puts both back and not that they were never touched.
        s.Ball.Transform.Position += new System.Numerics.Vector3(2, 0, 3);
        s.Tm.doInputCalled = true;
        Kicks(s, "u");
        s.StepSeconds(3.1f);
        Assert.Equal(Penaltis.InGameState.parando, s.Gs.state);
        Assert.Equal(Penaltis.SavingCamera, s.Gs.Transform.Position);
        Assert.False(s.Gs.panelComoLanzar.ActiveSelf);
        Assert.False(s.Tm.Enabled || s.Tm.doInputCalled);
        Assert.True(System.Numerics.Vector3.Distance(s.Gs.posIniBall, s.Ball.Transform.Position) < 1e-4f);
        Assert.Equal(GoalKeeper_Script.GoalKeeper_State.RESTING, s.Keeper.state);
    }

    [Fact]
    public void The_how_to_shoot_panel_shows_before_the_first_user_kick_only()
    {
        var s = new ShootoutGame().WithoutKicks();
        // The user's one kick is already counted when the turn comes round again. The 3.1 seconds
        // after it outlast the three that follow the last kick, so the state read is the user's
        // second turn.
        Kicks(s, "cuc");
        s.StepSeconds(3.1f);
        Assert.Equal(Penaltis.InGameState.tirando, s.Gs.state);
        Assert.False(s.Gs.panelComoLanzar!.ActiveSelf);
    }

    [Fact]
    public void The_marks_panel_shows_six_seconds_in()
    {
        var s = new ShootoutGame();
        Assert.False(s.Gs.panelGoles!.ActiveSelf);
        s.StepSeconds(6.05f);
        Assert.True(s.Gs.panelGoles.ActiveSelf);
        Assert.Equal(s.Game.Info.Setup!.Cpu.Shield, s.Gs.escudoCPU!.Sprite);
        Assert.Equal(s.Game.Info.Setup!.User.Shield, s.Gs.escudoPlayer!.Sprite);
    }

    [Fact]
    public void The_taker_wears_the_computer_team_kit()
    {
        var s = new ShootoutGame();
        // Compares by reference: the taker's material must hold the very texture object of the
        // computer's kit.
        Assert.Same(s.Game.Info.Setup!.CpuKit, s.Gs.futbolista!.GetComponentInChildren<MeshRenderer>()!.Material!.MainTexture);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Pause)]
    [InlineData(Key.PadStart)]
    public void The_pause_keys_stop_the_clock_and_the_sound_and_let_them_go_on(Key key)
    {
        var s = new ShootoutGame();
        s.Backend.Tap(key);
        s.Step(2);
        Assert.True(s.Gs.pause && s.Gs.panelPausa!.ActiveSelf);
        Assert.Equal(0, s.Runtime.Time.TimeScale);
        Assert.True(s.Runtime.Audio.Paused);
        // With the time scale at zero, thirty more frames must leave the game clock exactly where
        // it was.
        float frozen = s.Now;
        s.Step(30);
        Assert.Equal(frozen, s.Now);
        s.Backend.Tap(key);
        s.Step(2);
        Assert.False(s.Gs.pause || s.Gs.panelPausa.ActiveSelf || s.Runtime.Audio.Paused);
        Assert.Equal(1, s.Runtime.Time.TimeScale);
        Assert.Equal(Navigator.Shootout, s.Game.Scene);
    }

    [Fact]
    public void A_pad_pulled_out_pauses_the_shootout()
    {
        var s = new ShootoutGame();
        s.Backend.PlugPad(0, PadLayout.PlayStation);
        s.Step(2);
        s.Backend.UnplugPad(0);
        s.Step();
        Assert.True(s.Gs.pause && s.Gs.panelPausa!.ActiveSelf);
        Assert.True(s.Runtime.Audio.Paused);
    }

    [Fact]
    public void Quitting_from_the_pause_panel_counts_the_shootout_as_not_played()
    {
        var s = new ShootoutGame();
        // Set beforehand so that the false below can only come from leaving. The pause must be
        // undone too, or the next scene would start with its clock stopped and its sound paused.
        s.Game.Info.hasJugado = true;
        s.Gs.PulsaPausa();
        s.Gs.Exit();
        s.Step();
        Assert.False(s.Game.Info.hasJugado);
        Assert.Equal(Navigator.Bracket, s.Loaded[0]);
        Assert.Equal(1, s.Runtime.Time.TimeScale);
        Assert.False(s.Runtime.Audio.Paused);
    }

    [Fact]
    public void The_pause_panels_quit_asks_before_an_undecided_shootout_is_left_and_the_panel_holds_nothing_else()
    {
        var s = new ShootoutGame();
        s.Gs.PulsaPausa();
        s.Step(2);
        Assert.Contains("Paused", s.Game.ShownTexts);
        Assert.Equal(0, s.Game.Count("MoreGames"));
        MenuTests.Click(s.Game, "Quit");
        Assert.Equal(Navigator.Shootout, s.Game.Scene);
        // The shown texts are joined with spaces, so the question is found even when it is split
        // over several of them.
        Assert.Contains("Leave this match? It will be replayed from the start.", string.Join(" ", s.Game.ShownTexts));
        MenuTests.Click(s.Game, "QuitYes");
        Assert.Equal(Navigator.Bracket, s.Loaded[0]);
    }

    [Fact]
    public void The_pad_back_button_leaves_for_the_main_menu_even_paused_and_leaves_the_carrier_alone()
    {
        var s = new ShootoutGame();
        // Unlike Exit(), which clears this flag, the back button goes to the main menu and must
        // leave it as it was.
        s.Game.Info.hasJugado = true;
        s.Gs.PulsaPausa();
        s.Backend.Hold(Key.PadBack);
        s.Step(2);
        Assert.Equal(Navigator.MainMenu, s.Loaded[0]);
        Assert.Equal(1, s.Runtime.Time.TimeScale);
        Assert.False(s.Runtime.Audio.Paused);
        Assert.True(s.Game.Info.hasJugado);
    }

    [Theory]
    [InlineData(SystemLanguage.Spanish, false)]
    [InlineData(SystemLanguage.Japanese, true)]
    public void The_captions_take_their_words_and_the_japanese_font(SystemLanguage language, bool japanese)
    {
        var s = new ShootoutGame(language: language);
        Assert.Equal(s.Word("quit"), s.Gs.txtQuit!.Text);
        Assert.Equal(s.Word("resume"), s.Gs.txtResume!.Text);
        Assert.Equal(s.Word("swipe"), s.Gs.swipe!.Text);
        var japaneseFaces = new[] { TestGame.Assets.Japanese, TestGame.Assets.Japanese.Bold };
        // The font is checked only for Japanese, where either the regular or the bold face will
        // do; for Spanish the condition holds whatever the font.
        foreach (var label in new[] { s.Gs.swipe, s.Gs.pierdes, s.Gs.gol, s.Gs.txtQuit, s.Gs.txtResume })
            Assert.True(!japanese || japaneseFaces.Contains(label!.Font), label!.Object.Name);
    }

    [Fact]
    public void Where_there_is_a_mouse_the_how_to_shoot_panel_says_to_drag_with_it()
    {
        var game = new TestGame();
        // The mouse moves before the scene loads, so it is already known when the caption is read:
        // the words are then those of "swipeMouse" in place of "swipe".
        game.Backend.MoveMouse(new(10, 10));
        game.Load(Navigator.Shootout);
        Assert.Equal(game.Component<Penaltis>().swipe!.Text, Brivanta.Game.Localization.Words.Get(game.Runtime, "swipeMouse"));
    }
}
