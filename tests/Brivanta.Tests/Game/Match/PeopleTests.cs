using System.Collections.Immutable;
using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Setup;
using Brivanta.Platform;
using static Brivanta.Game.Players.Player_Script;

namespace Brivanta.Tests.Game.Match;

/// <summary>Two to four people at one machine, each on his own device: what each of them steers, and what happens when one leaves.</summary>
public class PeopleTests
{
    private static readonly PersonDevice[] Devices =
        [PersonDevice.KeyboardLeft, PersonDevice.KeyboardRight, PersonDevice.OfPad(0), PersonDevice.OfPad(1)];

    /// <summary><paramref name="sides"/>: one letter a person, L for the local side, V for the visiting one.</summary>
    internal static ImmutableArray<Person> People(string sides) =>
        [.. sides.Select((side, i) => new Person(i + 1, side == 'L' ? Side.Local : Side.Visiting, Devices[i]))];

    /// <summary>What one person does in a frame: the way he pushes (−1, 0 or 1 across and up), and whether he holds pass and shoot.</summary>
    private readonly record struct Move(int Across, int Up, bool Pass, bool Shoot);

    /// <summary>
    /// A person's play, made up as a person plays: stretches of a direction held (or none), taps of pass now and
    /// then, shoot held a while and let go.
    /// </summary>
    private static Move[] Recorded(int seed, int frames)
    {
        var random = new Random(seed);
        var moves = new Move[frames];
        int f = 0;
        while (f < frames)
        {
            int length = random.Next(8, 50), across = random.Next(-1, 2), up = random.Next(-1, 2);
            int shootFrom = random.Next(3) == 0 ? random.Next(length) : length;
            for (int i = 0; i < length && f < frames; i++, f++)
                moves[f] = new Move(across, up, random.Next(30) < 2, i >= shootFrom && i < shootFrom + 20);
        }
        return moves;
    }

    /// <summary>Feeds a person's move of this frame through his device, as his hands would.</summary>
    private static void Feed(HeadlessBackend backend, PersonDevice device, Move move)
    {
        if (device.Hands == Hands.Pad)
        {
            backend.SetStick(device.Pad, new Vector2(move.Across, move.Up) * PadLean);
            backend.HoldPad(device.Pad, Brivanta.Platform.Key.PadA, move.Pass);
            backend.HoldPad(device.Pad, Brivanta.Platform.Key.PadX, move.Shoot);
            return;
        }
        bool left = device.Hands == Hands.KeyboardLeft;
        Hold(backend, left ? Brivanta.Platform.Key.A : Brivanta.Platform.Key.Left, move.Across < 0);
        Hold(backend, left ? Brivanta.Platform.Key.D : Brivanta.Platform.Key.Right, move.Across > 0);
        Hold(backend, left ? Brivanta.Platform.Key.S : Brivanta.Platform.Key.Down, move.Up < 0);
        Hold(backend, left ? Brivanta.Platform.Key.W : Brivanta.Platform.Key.Up, move.Up > 0);
        Hold(backend, left ? Brivanta.Platform.Key.Space : Brivanta.Platform.Key.RightControl, move.Pass);
        Hold(backend, left ? Brivanta.Platform.Key.LeftControl : Brivanta.Platform.Key.RightShift, move.Shoot);
    }

    private const float PadLean = 0.8f;

    /// <summary>Frames for a re-selection to come round, whenever the last one was.</summary>
    private const int Tick = 32;

    private static void Hold(HeadlessBackend backend, Key key, bool down)
    {
        if (down) backend.Hold(key);
        else backend.Release(key);
    }

    /// <summary>The steering a move gives on the device: keys push all the way, the stick as far as it leans.</summary>
    private static Vector2 Push(PersonDevice device, Move move) => new Vector2(move.Across, move.Up) * (device.Hands == Hands.Pad ? PadLean : 1f);

    [Theory]
    [InlineData("LV")]
    [InlineData("LL")]
    [InlineData("LLL")]
    [InlineData("LLVV")]
    [InlineData("LLLL")]
    public void Over_a_whole_match_each_person_moves_his_own_footballer_only_and_nobody_shares_one(string sides)
    {
        var people = People(sides);
        var backend = new HeadlessBackend();
        for (int pad = 0; pad < 2; pad++) backend.PlugPad(pad);
        var match = new MatchGame(backend: backend, factor: 60, people: people);
        var ball = match.Ball;
        Assert.Equal(people.Length, ball.people.Length);
        int frames = 60 * 60 * 8;
        var plays = people.Select(p => Recorded(100 + p.Number, frames)).ToArray();
        var view = match.Referee.Transform;
        var steered = new int[people.Length];
        int frame = 0;
        for (; frame < frames && !match.Referee.Match.haterminado; frame++)
        {
            bool playing = match.Referee.Match.state == InGameState.PLAYING;
            var right = view.Right;
            var forward = view.Forward;
            var before = ball.people.Select(p => p.inputPlayer is { } x
                ? (x, x.GetRequiredComponent<Player_Script>().state, x.Transform.Forward)
                : default((SceneObject?, Player_State, Vector3)?)).ToArray();
            for (int i = 0; i < people.Length; i++) Feed(backend, people[i].Device, plays[i][frame]);
            match.Step();
            // Only open play is the people's alone: the referee turns everyone to the ball for a kick-off, and over
            // the half-time break everyone rests where he stands.
            playing &= match.Referee.Match.state == InGameState.PLAYING;

            var footballers = ball.people.Where(p => p.present && p.inputPlayer != null).Select(p => p.inputPlayer).ToList();
            Assert.True(footballers.Distinct().Count() == footballers.Count, $"frame {frame}: two people steer one footballer");
            for (int i = 0; i < people.Length; i++)
            {
                var person = ball.people[i];
                if (person.inputPlayer is not { } x) continue;
                var player = x.GetRequiredComponent<Player_Script>();
                if (people.Any(p => !p.Local)) Assert.True(person.Local == (x.Tag == Sides.LocalTag), $"frame {frame}: P{person.Number} steers one of the other side");
                // Turning back with the ball ends the frame facing the old way; the frame after it rests facing the new one.
                if (!playing || player.state != Player_State.CONTROLLING || before[i] is { Item2: Player_State.CHANGE_DIRECTION }) continue;
                var push = Push(people[i].Device, plays[i][frame]);
                if (push != Vector2.Zero)
                {
                    var wanted = right * push.X + forward * push.Y;
                    wanted.Y = 0;
                    var facing = x.Transform.Forward;
                    Assert.True(Vector3.Dot(Vector3.Normalize(wanted), facing) > 0.9999f,
                        $"frame {frame}: P{person.Number}'s footballer faces {facing}, not the way P{person.Number} pushes ({push})");
                    steered[i]++;
                }
                else if (before[i] is { } was && was.Item1 == x && was.Item2 == Player_State.CONTROLLING)
                    Assert.True(Vector3.Distance(was.Item3, x.Transform.Forward) < 1e-5f, $"frame {frame}: P{person.Number} pushes nothing, yet his footballer turned");
            }
        }
        Assert.True(match.Referee.Match.haterminado, $"the match did not end in {frame} frames ({match.Referee.Match.state})");
        Assert.All(steered, n => Assert.True(n > 300, $"only {n} frames of steering were seen"));
    }

    [Fact]
    public void Two_people_on_a_side_each_steer_the_nearest_footballer_the_other_does_not_and_a_pass_to_the_others_leaves_him_his()
    {
        var match = new MatchGame(people: People("LL"));
        match.OpenPlay();
        var (p1, p2) = (match.Ball.people[0], match.Ball.people[1]);
        var local = match.Referee.players;
        match.PlaceBall(new Vector3(0, 0.5f, 0));
        for (int i = 0; i < local.Length; i++)
            local[i].Transform.Position = new Vector3(0, local[i].Transform.Position.Y, 3 + 4 * i);
        match.Step(Tick);
        Assert.Equal(local[0], p1.inputPlayer);
        Assert.Equal(local[1], p2.inputPlayer);

        // P1's carrier passes straight at P2's footballer: P2 keeps him, and P1 the passer.
        var passer = match.Local(0);
        passer.Transform.Rotation = Quaternion.Identity;
        match.Ball.owner = passer.Object;
        p1.timeToSelectAgain = p2.timeToSelectAgain = -1000;
        match.Backend.Tap(Brivanta.Platform.Key.Space);
        match.StepUntil(() => match.Ball.owner == null, 60);
        Assert.Equal(local[1], p2.inputPlayer);
        Assert.Equal(local[0], p1.inputPlayer);
    }

    [Fact]
    public void A_person_whose_pad_is_pulled_out_hands_his_footballer_to_the_computer_until_it_is_back()
    {
        var backend = new HeadlessBackend();
        backend.PlugPad(0);
        var match = new MatchGame(backend: backend, people: [new Person(1, Side.Local, PersonDevice.KeyboardLeft), new Person(2, Side.Local, PersonDevice.OfPad(0))]);
        match.OpenPlay();
        var (p1, p2) = (match.Ball.people[0], match.Ball.people[1]);
        match.Step(Tick);
        var his = p2.inputPlayer!;
        Assert.NotNull(p1.inputPlayer);

        backend.UnplugPad(0);
        match.Step();
        Assert.False(p2.present);
        Assert.Null(p2.inputPlayer);
        // The pulled pad paused the match: the one left plays on.
        match.Game.Press(Brivanta.Platform.Key.Escape);
        Assert.NotEqual(Player_State.CONTROLLING, his.GetRequiredComponent<Player_Script>().state);
        // Away, his pad's pushes steer nobody; the one left keeps playing.
        match.Step(Tick);
        Assert.Null(p2.inputPlayer);
        Assert.NotNull(p1.inputPlayer);
        Assert.DoesNotContain(match.FieldPlayers, p => p.state == Player_State.CONTROLLING && p.Object != p1.inputPlayer);

        backend.PlugPad(0);
        match.Step(Tick);
        Assert.True(p2.present);
        Assert.NotNull(p2.inputPlayer);
        Assert.NotEqual(p1.inputPlayer, p2.inputPlayer);
    }

    [Fact]
    public void When_the_only_person_of_a_side_leaves_the_computer_plays_that_side()
    {
        var backend = new HeadlessBackend();
        backend.PlugPad(0);
        var match = new MatchGame(backend: backend, people: [new Person(1, Side.Local, PersonDevice.KeyboardLeft), new Person(2, Side.Visiting, PersonDevice.OfPad(0))]);
        match.OpenPlay();
        match.Step(Tick);
        Assert.DoesNotContain(match.Referee.oponents, o => o.GetRequiredComponent<Player_Script>().state == Player_State.STOLE_BALL);

        backend.UnplugPad(0);
        match.Step();
        match.Game.Press(Brivanta.Platform.Key.Escape);
        Assert.False(match.Ball.Steered(local: false));
        Assert.Contains(match.Referee.oponents, o => o.GetRequiredComponent<Player_Script>().state == Player_State.STOLE_BALL);
        Assert.DoesNotContain(match.Referee.players, o => o.GetRequiredComponent<Player_Script>().state == Player_State.STOLE_BALL);
    }
}
