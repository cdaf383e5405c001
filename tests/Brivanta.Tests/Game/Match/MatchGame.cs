using System.Collections.Immutable;
using System.Numerics;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Presentation;
using Brivanta.Game.Replays;
using Brivanta.Game.Rules;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Platform;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Tests.Game.Match;

/// <summary>
/// The game started straight in the full match, its first frame run (no main menu before it); handles on the
/// match's parts. Goals are not shown again unless <c>replays</c> asks for it: the kick-off follows a goal as the
/// rules have it.
/// </summary>
public sealed class MatchGame
{
    /// <param name="stored">Stores further settings before the match reads them (the options of how it looks).</param>
    public MatchGame(bool autoplay = false, int seed = 3, bool adverts = false, HeadlessBackend? backend = null,
        SystemLanguage language = SystemLanguage.English, bool replays = false, int? factor = null, string? picturesDirectory = null,
        Level level = Level.Normal, ImmutableArray<Person>? people = null, Action<SettingsStore>? stored = null)
    {
        Game = TestGame.StartingIn(Navigator.Match, autoplay, seed, adverts, backend, language, settings =>
        {
            stored?.Invoke(settings);
            settings.SetInt(StoredSettings.Replays, replays ? 1 : 0);
            if (factor is { } f) settings.SetInt(StoredSettings.FactorTiempo, f);
            if (level != Level.Normal) settings.SetInt(StoredSettings.Difficulty, (int)level);
        }, picturesDirectory, rt =>
        {
            if (people is not { } seated) return;
            var carrier = AguantaInfo.Find(rt);
            carrier.Setup = SeleccionEquiposScene.MatchToPlay(carrier, TestGame.Assets.Teams) with { People = seated };
        });
        Referee = InGameState_Script.Of(Game.Runtime);
    }

    public TestGame Game { get; }

    public HeadlessBackend Backend => Game.Backend;

    public Runtime Runtime => Game.Runtime;

    public InGameState_Script Referee { get; }

    public Sphere Ball => Referee.sphere!;

    public Collider BallCollider => Ball.Object.GetRequiredComponent<Collider>();

    public GUITimeGoals Clock => Referee.ChangeCam!;

    public Cartelones Banners => Referee.carteles!;

    public Camera_Script CameraScript => Referee.camScript!;

    public Player_Script Local(int index) => Referee.players[index].GetRequiredComponent<Player_Script>();

    public Player_Script Visiting(int index) => Referee.oponents[index].GetRequiredComponent<Player_Script>();

    public GoalKeeper_Script LocalKeeper => Referee.keeper!.GetRequiredComponent<GoalKeeper_Script>();

    public GoalKeeper_Script VisitingKeeper => Referee.keeper_oponent!.GetRequiredComponent<GoalKeeper_Script>();

    public IEnumerable<Player_Script> FieldPlayers =>
        Referee.players.Concat(Referee.oponents).Select(p => p.GetRequiredComponent<Player_Script>());

    /// <summary>Every person on the pitch and the ball.</summary>
    public IEnumerable<SceneObject> Bodies =>
        Referee.players.Concat(Referee.oponents).Append(Referee.keeper!).Append(Referee.keeper_oponent!).Append(Ball.Object);

    public void Step(int frames = 1) => Game.Step(frames);

    public FullTimeScreen FullTime => Runtime.Scene.FindComponent<FullTimeScreen>()!;

    /// <summary>Waits for the full-time screen that follows the final whistle and leaves it with the back key.</summary>
    public void LeaveFullTime(int maxFrames = 400)
    {
        StepUntil(() => FullTime.Showing, maxFrames);
        Game.Press(Key.Escape);
    }

    /// <summary>Runs frames until the condition holds and returns how many it took; fails after the limit.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Step();
            if (condition()) return i;
        }
        throw new Xunit.Sdk.XunitException($"The condition did not hold within {maxFrames} frames (state {Referee.Match.state}).");
    }

    /// <summary>
    /// Open play without a kick-off: everyone stays on his kick-off spot and is selectable from the next frame on,
    /// the ball is free.
    /// </summary>
    public void OpenPlay()
    {
        foreach (var p in FieldPlayers)
        {
            p.timeToBeSelectable = -1;
            p.temporallyUnselectable = false;
            p.state = Player_Script.Player_State.MOVE_AUTOMATIC;
        }
        Ball.owner = null;
        Referee.Match.state = InGameState.PLAYING;
    }

    public SceneObject Touching(Toucher who) => who switch
    {
        Toucher.UserPlayer => Referee.players[3],
        Toucher.UserKeeper => Referee.keeper!,
        Toucher.CpuPlayer => Referee.oponents[3],
        _ => Referee.keeper_oponent!,
    };

    /// <summary>Puts the ball at rest at a point, under physics.</summary>
    public void PlaceBall(Vector3 at)
    {
        var body = Ball.Body;
        body.IsKinematic = false;
        Ball.Transform.Position = at;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Keeps the user's active player as he is for a long while (no re-selection).</summary>
    public void KeepActive(Player_Script player)
    {
        Ball.First.inputPlayer = Ball.First.lastCandidatePlayer = player.Object;
        Ball.First.timeToSelectAgain = -1000;
    }

    /// <summary>The ball goes over the line of the volume in play: its script sees the ball enter.</summary>
    public void BallEnters<T>(T volume) where T : ITriggerEnter => volume.OnTriggerEnter(BallCollider);

    public T Volume<T>(string tag) where T : Component =>
        Runtime.Scene.FindComponents<T>().First(v => v.Object.Tag == tag);

    public Goal_Script GoalOf(GoalKeeper_Script keeper) =>
        Runtime.Scene.FindComponents<Goal_Script>().Single(g => g.goalKeeper == keeper.Object);
}

/// <summary>Who touched the ball last, which decides who takes a restart.</summary>
public enum Toucher { UserPlayer, UserKeeper, CpuPlayer, CpuKeeper }
