/*
 * Covers how people join with keyboard halves and pads, take a side and become the numbered
 * players of a match. The first tests drive a JoinBoard directly; the next ones go through the
 * join screen with key and pad input and follow the result into the game's People, the player
 * slots and the following scene. The last one starts a match with given people and checks the
 * full-time banner and the win count. On the board −1 is the left side, 0 the middle and 1 the
 * right, and those in the middle do not play.
 */
using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;
using Brivanta.Tests.Game.Match;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Tests.Game.Frontend;

public class JoinTests
{
    /// <summary>
    /// Pads count from 0 here but are named from 1: \"p2\" becomes OfPad(2), whose name in the
    /// expected results is pad3.
    /// </summary>
    private static PersonDevice Device(string name) => name switch
    {
        "L" => PersonDevice.KeyboardLeft,
        "R" => PersonDevice.KeyboardRight,
        _ => PersonDevice.OfPad(name[1] - '0'),
    };

    /// <param name="board">Who joined, in order: a device (L, R the keyboard's halves; p0 … p3 the pads) and where it stands
    /// (−1, 0, 1); a device named again walks to its new place.</param>
    /// <param name="people">Who plays: one a person, his side (L or V) and device, "one" for the game's one person with everything.</param>
    [Theory]
    [InlineData("L:-1", "one")]
    [InlineData("L:-1 R:1", "L:keyboardLeft V:keyboardRight")]
    [InlineData("L:-1 R:0", "one")]
    [InlineData("R:-1 p0:-1", "L:keyboard L:pad1")]
    [InlineData("p0:-1 L:0 p1:-1", "L:pad1 L:pad2")]
    [InlineData("p2:-1 p1:-1 L:1 R:1", "L:pad3 L:pad2 V:keyboardLeft V:keyboardRight")]
    [InlineData("p0:-1 L:1", "L:pad1 V:keyboard")]
    // Only the right side has people: they play on the left, the user's side, against the computer.
    [InlineData("p0:-1 p1:-1 p0:1 p1:1", "L:pad1 L:pad2")]
    public void Who_stands_where_makes_the_people_of_the_match(string board, string people)
    {
        // A keyboard half that plays without the other half gets the whole keyboard: \"R:-1
        // p0:-1\" expects keyboard and pad1. With both halves on the sides, each keeps its own
        // half.
        var join = new JoinBoard(twoSides: true);
        foreach (var item in board.Split(' '))
        {
            var (device, spot) = (Device(item.Split(':')[0]), int.Parse(item.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture));
            // The remaining distance is worked out again after each step, so p0 going from −1 to 1
            // first asks for 2. A refused step fails the assertion, which also keeps the loop from
            // running on.
            if (join.Of(device) is not { } joined) join.Join(device, spot);
            else while (joined.Spot != spot) Assert.True(join.Step(joined, spot - joined.Spot));
        }
        var seated = join.People();
        // The lone person with all devices is recognised by equality with Person.One[0], so a
        // single seated person with a narrower device would be spelled out and fail.
        string said = seated.Length == 1 && seated[0] == Person.One[0] ? "one"
            : string.Join(' ', seated.Select(p => $"{(p.Local ? 'L' : 'V')}:{p.Device.Name}"));
        Assert.Equal(people, said);
        // Numbers run from 1 without gaps in the order of the returned array, across both sides.
        Assert.Equal(Enumerable.Range(1, seated.Length), seated.Select(p => p.Number));
    }

    [Fact]
    public void Four_stand_on_the_sides_at_most_and_a_tournament_has_no_right_side()
    {
        var join = new JoinBoard(twoSides: true);
        foreach (var device in new[] { PersonDevice.KeyboardLeft, PersonDevice.KeyboardRight, PersonDevice.OfPad(0), PersonDevice.OfPad(1) })
            Assert.True(join.Join(device, -1));
        // Joining without a spot succeeds even when four already stand on the left, since the
        // middle does not count towards the limit. Only the step to a side is refused.
        Assert.True(join.Join(PersonDevice.OfPad(2)));
        Assert.False(join.Step(join.Of(PersonDevice.OfPad(2))!, 1), "a fifth stands in the middle");
        Assert.False(join.Join(PersonDevice.OfPad(0)), "a device joins once");
        Assert.Equal(4, join.People().Length);

        var tournament = new JoinBoard(twoSides: false);
        tournament.Join(PersonDevice.OfPad(0));
        // From the middle the right side is refused and the left accepted; the second step left
        // then has nowhere to go.
        Assert.False(tournament.Step(tournament.Of(PersonDevice.OfPad(0))!, 1));
        Assert.True(tournament.Step(tournament.Of(PersonDevice.OfPad(0))!, -1));
        Assert.False(tournament.Step(tournament.Of(PersonDevice.OfPad(0))!, -1), "past the side");
    }

    /// <summary>
    /// The tournament flags are set before the load, so the screen opens with them. nuevoTorneo
    /// also matters on leaving, when a new tournament goes on to its team selection.
    /// </summary>
    private static TestGame JoinScreen(bool tournament = false)
    {
        var game = new TestGame();
        game.Info.juegaTorneo = tournament;
        game.Info.nuevoTorneo = tournament;
        game.Load(Navigator.Join);
        return game;
    }

    [Fact]
    public void People_join_on_their_devices_choose_their_sides_and_play_as_they_stand()
    {
        var game = JoinScreen();
        var board = game.Component<GUIJoin>().board!;
        // The board is not empty at the start: the first person already stands on the left.
        Assert.Equal(-1, Assert.Single(board.Entries).Spot);
        // The right side is labelled as the computer's as long as nobody stands there.
        Assert.Contains("Computer", game.ShownTexts);

        // The right half joins in the middle, then steps to the right side; the left half (the first person) stays.
        game.Press(Key.RightControl, Key.Right);
        Assert.Equal((-1, 1), (board.Of(PersonDevice.KeyboardLeft)!.Spot, board.Of(PersonDevice.KeyboardRight)!.Spot));
        Assert.Contains("Keyboard, right", game.ShownTexts);
        // A pad joins with A and goes right with its stick; pressed back, it watches from the middle.
        game.Backend.PlugPad(1);
        game.Step();
        PadTap(game, 1, Key.PadA);
        Lean(game, 1, 1);
        Lean(game, 1, 1);
        Assert.Equal(1, board.Of(PersonDevice.OfPad(1))!.Spot);
        Assert.DoesNotContain("Computer", game.ShownTexts);

        game.Press(Key.Enter);
        Assert.Equal(Navigator.TeamSelection, game.Scene);
        // OfPad(1) appears as pad2, and the numbering goes on from the left side to the right, so
        // the pad's owner is person 3.
        Assert.Equal(["L:keyboardLeft:1", "V:keyboardRight:2", "V:pad2:3"],
            game.Info.People.Select(p => $"{(p.Local ? 'L' : 'V')}:{p.Device.Name}:{p.Number}"));
        // The slots must list the devices in the same order as the people, since a person's number
        // is matched to a device by position.
        Assert.Equal([PersonDevice.KeyboardLeft, PersonDevice.KeyboardRight, PersonDevice.OfPad(1)], PlayerSlots.Devices(game.Runtime).ToArray());
        // The team selection names who plays each side; the computer plays neither, so no level shows.
        Assert.Contains("P1", game.ShownTexts);
        Assert.Contains("P2 · P3", game.ShownTexts);
        Assert.DoesNotContain(game.Info.Level.Caption(game.Runtime), game.ShownTexts);
    }

    [Fact]
    public void A_pulled_pad_leaves_the_board_the_last_people_stand_again_and_back_returns_to_the_menu()
    {
        var game = JoinScreen();
        game.Backend.PlugPad(0);
        game.Step();
        PadTap(game, 0, Key.PadA);
        var board = game.Component<GUIJoin>().board!;
        Assert.NotNull(board.Of(PersonDevice.OfPad(0)));
        game.Backend.UnplugPad(0);
        game.Step(2);
        Assert.Null(board.Of(PersonDevice.OfPad(0)));

        game.Press(Key.RightControl, Key.Right, Key.Enter);
        Assert.Equal(Navigator.TeamSelection, game.Scene);
        // Back again, the two of them stand where they stood.
        game.Load(Navigator.Join);
        // Loading the scene builds a new screen, so the board has to be fetched again; the one
        // held from before belongs to the old screen.
        board = game.Component<GUIJoin>().board!;
        Assert.Equal((-1, 1), (board.Of(PersonDevice.KeyboardLeft)!.Spot, board.Of(PersonDevice.KeyboardRight)!.Spot));
        game.Press(Key.Escape);
        Assert.Equal(Navigator.MainMenu, game.Scene);
    }

    [Fact]
    public void In_a_tournament_everyone_plays_for_the_user_s_team()
    {
        var game = JoinScreen(tournament: true);
        // The Left key tells whether Right was refused: from the middle it leads to −1, but had
        // Right been accepted it would only lead back to 0.
        game.Press(Key.RightControl, Key.Right, Key.Left);
        var board = game.Component<GUIJoin>().board!;
        Assert.Equal(-1, board.Of(PersonDevice.KeyboardRight)!.Spot);
        Assert.Contains("Your team", game.ShownTexts);
        game.Press(Key.Enter);
        Assert.Equal(Navigator.TournamentTeam, game.Scene);
        Assert.All(game.Info.People, p => Assert.True(p.Local));
    }

    [Fact]
    public void The_hint_names_the_pass_that_joins_on_each_device_as_the_player_set_it()
    {
        var game = new TestGame();
        // Both pass keys are changed before Apply and before the join screen loads, so the hint is
        // built from the new keys.
        var controls = PlayerSlots.FirstControls(game.Runtime);
        controls.Keyboard.Assign(GameAction.Pass, 0, Key.K);
        controls.KeyboardRight.Assign(GameAction.Pass, 0, Key.L);
        PlayerSlots.Apply(game.Runtime);
        // The person comes with a pad, so nobody stands at the keyboard.
        game.Backend.PlugPad(0);
        game.Step();
        PadTap(game, 0, Key.PadY);
        game.Load(Navigator.Join);
        var screen = game.Component<GUIJoin>();
        Assert.Equal("To join: K on the keyboard, L on its right half, A on a pad; then ← → for a side", screen.txtJoin!.Text);

        // The left half's own pass is not the keyboard's: it brings nobody; the keys the hint names do.
        game.Press(Key.Space);
        Assert.Null(screen.board!.Of(PersonDevice.KeyboardLeft));
        game.Press(Key.K);
        Assert.NotNull(screen.board.Of(PersonDevice.KeyboardLeft));
        game.Press(Key.L);
        Assert.NotNull(screen.board.Of(PersonDevice.KeyboardRight));
    }

    [Theory]
    [InlineData("LV", 2, 1, "P1 wins!", false)]
    [InlineData("LV", 0, 1, "P2 wins!", false)]
    [InlineData("LLVV", 0, 2, "P3 · P4 win!", false)]
    [InlineData("LL", 3, 1, "P1 · P2 win!", true)]
    [InlineData("LL", 0, 1, "You lose", false)]
    public void Full_time_names_the_people_who_won_and_only_a_win_over_the_computer_counts(string sides, int local, int visiting, string banner, bool counted)
    {
        var match = new MatchGame(people: PeopleTests.People(sides));
        var referee = match.Referee;
        // Starting from 4 wins makes the two outcomes distinct: 5 when the win counted, 4 when it
        // did not.
        match.Runtime.Settings.SetInt(StoredSettings.ContWins, 4);
        match.Backend.Tap(Key.Space);
        // Play must have begun before the score and clock are overwritten, so that the referee
        // goes from a running match to its end.
        match.StepUntil(() => referee.Match.state == Brivanta.Game.Match.InGameState.PLAYING, 120);
        (referee.Match.score_local, referee.Match.score_visiting, referee.Match.bFirstHalf) = (local, visiting, 2);
        // Putting the clock at full time ends the match in a few steps without playing it. With
        // \"LLVV\" and 0–2 the right side wins, so the banner names P3 and P4.
        referee.Match.Clock.timeMatch = FullTimeMinute * 60;
        match.StepUntil(() => referee.Match.haterminado, 3);
        Assert.Equal(banner, match.Banners.cartel!.Text);
        // A win counts in the row where both people are on the left and the right is the
        // computer's; wins between people leave the count at 4.
        Assert.Equal(counted ? 5 : 4, match.Runtime.Settings.GetInt(StoredSettings.ContWins));
    }

    /// <summary>
    /// Press and release are each followed by a step, so the game sees the button down in one frame
    /// and up in another. Without the first step the tap could pass unnoticed.
    /// </summary>
    private static void PadTap(TestGame game, int pad, Key button)
    {
        game.Backend.HoldPad(pad, button);
        game.Step();
        game.Backend.HoldPad(pad, button, down: false);
        game.Step();
    }

    /// <summary>
    /// The stick goes back to the centre after the push, so that a second Lean is a new push and
    /// not one long hold.
    /// </summary>
    private static void Lean(TestGame game, int pad, float x)
    {
        game.Backend.SetStick(pad, new Vector2(x, 0));
        game.Step();
        game.Backend.SetStick(pad, Vector2.Zero);
        game.Step();
    }
}
