/*
 * Checks that the caption of SoundCues tells on screen what the match's sounds tell. Each test
 * gets a fresh game from Match, which settles the sound and the cue mode before the match scene is
 * loaded, then steps frames and reads the caption. Shown gives null for a hidden caption, so a
 * wrong text and a missing cue fail alike.
 */
using Brivanta.Game.Match;
using Brivanta.Game.Presentation;
using Brivanta.Game.Rules;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Match;

/// <summary>What the match's sounds tell shows on screen too, for a player who plays with the sound off.</summary>
public class SoundCueTests
{
    private static (TestGame Game, InGameState_Script Referee, Label Cue) Match(bool sound, SoundCueMode mode)
    {
        var game = new TestGame();
        if (!sound) game.Info.ponFalse();
        game.Runtime.Settings.SetInt(Accessibility.SoundCuesKey, (int)mode);
        game.Load(Navigator.Match);
        var referee = InGameState_Script.Of(game.Runtime);
        return (game, referee, game.Component<SoundCues>().caption!);
    }

    private static string? Shown(Label cue) => cue.Object.ActiveInHierarchy ? cue.Text : null;

    [Theory]
    [InlineData(false, SoundCueMode.WhenMuted, true)]
    [InlineData(false, SoundCueMode.Always, true)]
    [InlineData(true, SoundCueMode.WhenMuted, false)]
    [InlineData(true, SoundCueMode.Always, true)]
    public void The_cues_show_with_the_sound_off_or_when_the_player_wants_them_always(bool sound, SoundCueMode mode, bool shown)
    {
        var (_, _, cue) = Match(sound, mode);
        Assert.Equal(shown ? "♪ Whistle: kick-off" : null, Shown(cue));
    }

    [Fact]
    public void The_ball_out_a_save_half_and_full_time_each_show_for_a_moment()
    {
        var (game, referee, cue) = Match(sound: false, SoundCueMode.WhenMuted);
        var match = referee.Match;
        // Waits out the opening kick-off caption: ShowFor seconds at 60 frames a second, with two
        // frames to spare.
        game.Step((int)(SoundCues.ShowFor * 60) + 2);
        Assert.Null(Shown(cue));
        var seen = new List<string?>();
        foreach (var state in new[] { InGameState.THROW_IN, InGameState.PLAYING, InGameState.CORNER, InGameState.PLAYING, InGameState.GOAL_KICK })
        {
            // The referee holds off handling a restart; the cue comes as the ball goes out.
            match.timeToChangeState = 100;
            match.state = state;
            game.Step();
            seen.Add(Shown(cue));
        }
        // PLAYING raises no cue of its own, and one frame is much shorter than ShowFor, so each
        // restart's caption is still up in the frame after it and appears twice.
        Assert.Equal(["Out: throw-in", "Out: throw-in", "Out: corner", "Out: corner", "Out: goal kick"], seen);

        game.Step((int)(SoundCues.ShowFor * 60) + 2);
        var shooter = referee.players[0];
        match.Kicked(KickKind.Shot, shooter);
        // A shot touched by the shooter's own team-mate is no save; the same shot touched by the
        // other side's keeper, below, is.
        match.Touched(referee.players[1]);
        game.Step();
        Assert.Null(Shown(cue));
        match.Kicked(KickKind.Shot, shooter);
        match.Touched(referee.keeper_oponent!);
        game.Step();
        Assert.Equal("Saved by the keeper", Shown(cue));

        // Nothing is waited out from here on: a newer cue must replace the one still showing.
        match.bFirstHalf = 2;
        game.Step();
        Assert.Equal("♪ Whistle: half time", Shown(cue));
        match.haterminado = true;
        game.Step();
        Assert.Equal("♪ Whistle: full time", Shown(cue));
    }
}
