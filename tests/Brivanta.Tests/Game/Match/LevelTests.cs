/*
 * Checks what the three levels change: how the computer shoots, chases, tackles, kicks off and
 * keeps goal, in matches and in the shootout. The level is stored in the settings, read back
 * through Levels.Read and turned into numbers by CpuPlay.For; a match keeps the level it was
 * loaded with. The behaviour tests arrange players and ball by hand, step the match and compare
 * the outcome at different levels. The temporary folder from the base class lets two games share
 * the same stored settings.
 */
using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Frontend;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Rules;
using Brivanta.Game.Setup;
using Brivanta.Game.Shootout;
using Brivanta.Platform;
using static Brivanta.Game.Players.Player_Script;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Tests.Game.Match;

public sealed class LevelTests() : TempFolderTest("brivanta-level-")
{
    /// <summary>Normal is the game as it was first made: every choice of the computer's, number for number.</summary>
    [Fact]
    public void Normal_makes_every_choice_as_the_game_was_first_made()
    {
        var n = CpuPlay.Normal;
        (string Choice, object Normal, object Made)[] choices =
        [
            ("shoots within", (n.ShootFromNearest, n.ShootFromFarthest), (20f, 20f)),
            ("aims", (n.Aims, n.AimInsidePost, n.AimSpread), (false, 0f, 0f)),
            ("shot lift", (n.ShotLiftMin, n.ShotLiftMax), (4f, 10f)),
            ("pass wait", (n.PassWaitMin, n.PassWaitMax), (1f, 5f)),
            ("passes to anyone the rules choose", n.PassFreeOf, 0f),
            ("kicks off to the player beside the taker", n.KickOffToMidfield, false),
            ("chasers", (n.Chasers, n.ChaseWithin), (1, 100_000f)),
            ("never slides", (n.TackleReach, n.TackleRest), (0f, 0f)),
            ("keeper", (n.KeeperReaction, n.KeeperPace, n.KeeperCatchHeight), (10f, 1f, 0.35f)),
            ("penalty", (n.PenaltySpeed, n.PenaltyRange, n.PenaltyAimWide, n.PenaltySwerve), (13.5f, new Vector2(4.5f, 5.8f), 0f, 6f)),
            ("penalty keeper", n.PenaltyKeeperPace, 1.35f),
        ];
        // The values are boxed, so Equals needs the same type as well as the same number: a float
        // 20 does not equal an int 20, and new rows must be written with the property's own type.
        Assert.All(choices, c => Assert.True(c.Normal.Equals(c.Made), $"{c.Choice}: {c.Normal}, not {c.Made}"));
        Assert.Same(CpuPlay.Normal, CpuPlay.For(Level.Normal));
    }

    /// <summary>
    /// Null stands for nothing stored. Values just outside the three levels, 3 and -1, fall back to
    /// Normal instead of being moved to the nearest end, which would give Hard and Easy.
    /// </summary>
    [Theory]
    [InlineData(null, Level.Normal)]
    [InlineData(0, Level.Easy)]
    [InlineData(1, Level.Normal)]
    [InlineData(2, Level.Hard)]
    [InlineData(3, Level.Normal)]
    [InlineData(-1, Level.Normal)]
    public void The_stored_level_is_read_and_an_unknown_one_is_normal(int? stored, Level expected)
    {
        var settings = new SettingsStore(null, new Log(null, echo: false));
        if (stored is { } value) settings.SetInt(StoredSettings.Difficulty, value);
        Assert.Equal(expected, Levels.Read(settings));
    }

    [Fact]
    public void The_level_chosen_in_the_options_is_stored_stops_at_its_ends_and_shows_before_and_in_the_match()
    {
        var game = new TestGame(dataDirectory: Folder);
        game.Load(Navigator.Options);
        var row = game.Component<LevelOptions>();
        Assert.Equal("Normal", row.txtLevel!.Text);
        row.Step(+1);
        // The first step reaches Hard, and the second must stay there without wrapping round to
        // Easy.
        row.Step(+1);
        Assert.Equal("Hard", row.txtLevel.Text);
        Assert.False(row.harder!.Interactable);
        Assert.True(row.easier!.Interactable);

        // A second game on the same folder stands for a restart: it can know the level only from
        // what the first one stored.
        var next = new TestGame(dataDirectory: Folder);
        Assert.Equal(Level.Hard, next.Info.Level);
        next.Load(Navigator.TeamSelection);
        Assert.Equal("Level: Hard", next.Component<GUISelecciona>().txtNivel!.Text);
        next.Load(Navigator.TournamentTeam);
        Assert.Equal("Level: Hard", next.Component<GUISeleccionaPaTorneo>().txtNivel!.Text);
        next.Load(Navigator.TeamSelection);
        // The teams are fixed before the match is loaded, as a player would do, so that the match
        // is set up from the stored choices.
        next.Component<GUISelecciona>().fijaEquipos();
        next.Step(3);
        next.Load(Navigator.Match);
        var referee = InGameState_Script.Of(next.Runtime);
        Assert.Equal(Level.Hard, referee.Match.Setup.Level);
        // The pause panel has not been opened here, so its note is searched for through the
        // children, whether they are shown or not.
        Assert.Equal("Level: Hard", Below(referee.ChangeCam!.panelPausa!, "Note")!.GetRequiredComponent<Label>().Text);

        // Changed during the match, it waits for the next one.
        next.Info.SetLevel(Level.Easy);
        next.Step();
        Assert.Equal(Level.Hard, referee.Match.Setup.Level);
    }

    /// <summary>The object named <paramref name="name"/> under <paramref name="root"/>, shown or not.</summary>
    private static SceneObject? Below(SceneObject root, string name)
    {
        // Goes depth first: each child is tested by name before its own children are searched, and
        // the first match ends the search. The root itself is not compared, and null means that no
        // object below it has the name.
        foreach (var child in root.Children)
            if ((child.Name == name ? child : Below(child, name)) is { } found) return found;
        return null;
    }

    [Theory]
    [InlineData(Level.Normal, 0f, 0.3f)]
    [InlineData(Level.Hard, 2.1f, 3.5f)]
    public void The_computer_shoots_where_it_faces_or_at_a_level_that_aims_inside_a_post(Level level, float least, float most)
    {
        // Several seeds are tried, because the aim and the strength of a shot may vary with chance
        // and the range must hold for each of them.
        for (int seed = 1; seed <= 4; seed++)
        {
            var match = new MatchGame(seed: seed, level: level);
            match.OpenPlay();
            foreach (var p in match.FieldPlayers) p.timeToBeSelectable = 10;
            var shooter = match.Visiting(8);
            var goal = shooter.goalPosition!.Position;
            // The shooter stands 12 in front of the user's goal and 4 to the side, so a shot along
            // his facing runs diagonally to the goal's middle.
            shooter.Transform.Position = new Vector3(4, 0, goal.Z + 12);
            FaceAt(shooter.Transform, goal);
            match.Ball.owner = shooter.Object;
            shooter.state = Player_State.OPONENT_ATTACK;
            match.StepUntil(() => match.Ball.owner == null, 60);
            var from = match.Ball.Transform.Position;
            var v = match.Ball.Body.Velocity;
            // Extends the ball's ground path in a straight line to the goal line and takes the
            // distance from the middle. From X 3, ten units out, with velocity X -6 and Z -20, it
            // arrives after 0.5 s at 3 - 3 = 0, as on Normal; with velocity X -1 it arrives at
            // 2.5, inside Hard's range. The absolute value accepts either post.
            float across = MathF.Abs(from.X + v.X * (goal.Z - from.Z) / v.Z);
            Assert.InRange(across, least, most);
        }
    }

    [Theory]
    [InlineData(Level.Normal, 2.5f, 1)]
    [InlineData(Level.Hard, 2.5f, 2)]
    [InlineData(Level.Easy, 2.5f, 1)]
    [InlineData(Level.Easy, 13f, 0)]
    public void Only_as_many_chase_the_user_s_carrier_as_the_level_sends_from_as_near_as_it_says(Level level, float nearest, int chasers)
    {
        var match = new MatchGame(level: level);
        match.OpenPlay();
        var carrier = match.Local(3);
        carrier.Transform.Position = new Vector3(0, 0, 5);
        match.Ball.owner = carrier.Object;
        // The computer's side stands in a line behind the nearest of them.
        for (int i = 0; i < 10; i++) match.Visiting(i).Transform.Position = new Vector3(-15 + 3 * i, 0, 5 + 1 + nearest + (i == 5 ? 0 : 6));
        match.Step();
        Assert.Equal(chasers, match.FieldPlayers.Count(p => p.state == Player_State.STOLE_BALL));
    }

    [Theory]
    [InlineData(Level.Normal, false)]
    [InlineData(Level.Hard, true)]
    public void At_a_level_that_tackles_a_chaser_slides_in_at_the_user_s_carrier(Level level, bool slides)
    {
        var match = new MatchGame(level: level);
        match.OpenPlay();
        foreach (var p in match.FieldPlayers) p.timeToBeSelectable = 10;
        var carrier = match.Local(3);
        carrier.Transform.Position = new Vector3(0, 0, 5);
        carrier.Transform.LocalEulerAngles = Vector3.Zero;
        match.Ball.owner = carrier.Object;
        var chaser = match.Visiting(3);
        // The chaser alone gets a value below zero; all the other field players keep the 10 set
        // above.
        chaser.timeToBeSelectable = -1;
        // The carrier faces +Z with his angles at zero, so the chaser comes at him from the front,
        // three units away.
        chaser.Transform.Position = new Vector3(0, 0, 8);
        FaceAt(chaser.Transform, carrier.Transform.Position);
        chaser.state = Player_State.STOLE_BALL;
        match.Step();
        Assert.Equal(slides ? Player_State.TACKLE : Player_State.STOLE_BALL, chaser.state);
        // The slide must be recorded once for the computer's side, and no tackle may be recorded
        // when he only chases.
        Assert.Equal(slides ? 1 : 0, match.Referee.Record.VisitingSide.Tackles);
    }

    [Theory]
    [InlineData(Level.Normal, false)]
    [InlineData(Level.Hard, true)]
    public void At_a_level_that_says_so_the_computer_kicks_off_back_to_its_midfield(Level level, bool toMidfield)
    {
        var match = new MatchGame(level: level);
        var referee = match.Referee;
        match.OpenPlay();
        // The ball goes into the visiting keeper's goal, so the user scores and the computer has
        // to kick off.
        match.BallEnters(match.GoalOf(match.VisitingKeeper));
        match.StepUntil(() => referee.Match.state == InGameState.PREPARE_TO_KICK_OFF, 300);
        // The ball is free only once the taker has played it; before that he still owns it and no
        // receiver could be read.
        match.StepUntil(() => referee.Match.state == InGameState.PLAYING && match.Ball.owner == null, 120);
        var receiver = match.Ball.First.inputPlayer!;
        // The two checks are opposites: the pass goes either to a midfielder or to the usual
        // partner beside the taker, who must not be a midfielder himself for the test to tell them
        // apart.
        Assert.Equal(toMidfield, receiver.GetRequiredComponent<Player_Script>().type == TypePlayer.MIDDLER);
        Assert.Equal(!toMidfield, receiver == referee.passed_oponent!.Object);
    }

    /// <summary>
    /// The distances lie on either side of Normal's reaction of 10: at 9 the keeper comes out, at
    /// 11 he stays. Easy stays even at 9 and Hard comes out even at 11.
    /// </summary>
    [Theory]
    [InlineData(Level.Easy, 9f, GoalKeeper_Script.GoalKeeper_State.RESTING)]
    [InlineData(Level.Normal, 9f, GoalKeeper_Script.GoalKeeper_State.STOLE_BALL)]
    [InlineData(Level.Normal, 11f, GoalKeeper_Script.GoalKeeper_State.RESTING)]
    [InlineData(Level.Hard, 11f, GoalKeeper_Script.GoalKeeper_State.STOLE_BALL)]
    public void The_computer_s_keeper_comes_out_as_soon_as_the_level_says_and_the_user_s_as_made(Level level, float distance,
        GoalKeeper_Script.GoalKeeper_State computers)
    {
        var match = new MatchGame(level: level);
        match.OpenPlay();
        foreach (var keeper in new[] { match.VisitingKeeper, match.LocalKeeper })
        {
            keeper.state = GoalKeeper_Script.GoalKeeper_State.RESTING;
            var at = keeper.Transform.Position;
            // The ball goes in front of the keeper, towards the centre: for a keeper at Z 50 and a
            // distance of 9 it lies at 41, for one at -50 at -41.
            match.PlaceBall(new Vector3(at.X, PitchLayout.BallRadius, at.Z - MathF.Sign(at.Z) * distance));
            match.Step();
            // The user's keeper is judged by the fixed ReactionDistance whatever the level, and
            // the computer's by the row's expected state.
            var expected = keeper == match.LocalKeeper
                ? distance < GoalKeeper_Script.ReactionDistance ? GoalKeeper_Script.GoalKeeper_State.STOLE_BALL : GoalKeeper_Script.GoalKeeper_State.RESTING
                : computers;
            Assert.Equal(expected, keeper.state);
        }
    }

    [Theory]
    [InlineData(Level.Easy)]
    [InlineData(Level.Normal)]
    [InlineData(Level.Hard)]
    public void The_shootout_kicks_and_keeps_as_the_level_says(Level level)
    {
        var game = new TestGame();
        // The level is set before the shootout loads, so that the scene can be set up with it.
        game.Info.SetLevel(level);
        game.Load(Navigator.Shootout);
        var gs = game.Component<Penaltis>();
        var shot = gs.shooter!.GetRequiredComponent<Shot>();
        var cpu = CpuPlay.For(level);
        // The level's numbers end up in two places, the first three on the user-independent Shot
        // component and the pace on the automatic keeper, and both must agree with CpuPlay.
        Assert.Equal((cpu.PenaltySpeed, cpu.PenaltyRange, cpu.PenaltyAimWide, cpu.PenaltyKeeperPace),
            (shot.speed, shot.swerveRange, shot.aimWide, gs.porteroAuto!.velocidad));
    }
}
