using System.Collections.Immutable;
using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Game.Setup;
using Brivanta.Game.Shootout;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Shootout;

/// <summary>The whole game with the penalty shootout loaded and its first frame run; handles on the shootout's parts.</summary>
public sealed class ShootoutGame
{
    public const float Frame = 1f / 60f;

    /// <param name="stored">Settings stored before the shootout loads (the options a player chose).</param>
    /// <param name="people">The people who played the match it decides, seated on their devices; one person unless said.</param>
    public ShootoutGame(bool autoplay = false, int seed = 3, SystemLanguage language = SystemLanguage.English, Action<SettingsStore>? stored = null,
        ImmutableArray<Person>? people = null)
    {
        Game = new TestGame(language, autoplay: autoplay, seed: seed);
        stored?.Invoke(Game.Runtime.Settings);
        if (people is { } seated)
        {
            Game.Info.People = seated;
            PlayerSlots.Seat(Game.Runtime, [.. seated.Select(p => p.Device)]);
        }
        Game.Load(Navigator.Shootout);
        Gs = Game.Component<Penaltis>();
        Runtime.SceneLoaded += Loaded.Add;
    }

    /// <summary>The scenes loaded since the shootout (the bracket screen may pass a player on at once).</summary>
    public List<string> Loaded { get; } = [];

    public TestGame Game { get; }

    public HeadlessBackend Backend => Game.Backend;

    public Runtime Runtime => Game.Runtime;

    public Penaltis Gs { get; }

    public TouchMonitorMio Tm => Gs.tm!;

    public PorteroPenalti Keeper => Gs.porteroAuto!;

    public Rigidbody Ball => Gs.bolaTiro!.GetRequiredComponent<Rigidbody>();

    public Collider BallCollider => Gs.bolaTiro!.GetRequiredComponent<Collider>();

    public Shot Shot => Gs.shooter!.GetRequiredComponent<Shot>();

    /// <summary>The result banner of a kick, and its words.</summary>
    public Label KickBanner => Shot.panelGoal!.GetRequiredComponent<Label>();

    public float Now => (float)Runtime.Time.TimeSinceStart;

    public void Step(int frames = 1) => Game.Step(frames);

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Runs frames until the condition holds; fails after the limit.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 1200)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Step();
            if (condition()) return i;
        }
        throw new Xunit.Sdk.XunitException($"The condition did not hold within {maxFrames} frames.");
    }

    /// <summary>
    /// Leaves the results to the test: the countdown (which starts the first computer kick) and the computer's
    /// kick rig go, so no kick reports a result of its own.
    /// </summary>
    public ShootoutGame WithoutKicks()
    {
        Runtime.Scene.Destroy(Game.Component<CountdownMethods>().Object);
        Runtime.Scene.Destroy(Gs.shooter!);
        Step();
        return this;
    }

    /// <summary>
    /// The user's turn, with the controller shooting and the swipe input on, past the second after the start in
    /// which no result counts.
    /// </summary>
    public ShootoutGame Shooting()
    {
        WithoutKicks();
        StepSeconds(Penaltis.ResultGuard);
        Gs.state = Penaltis.InGameState.tirando;
        Gs.Transform.Position = Penaltis.ShootingCamera;
        Tm.Enabled = true;
        Step();
        return this;
    }

    /// <summary>Drags the mouse through <paramref name="points"/> (window pixels), one a frame, and lets go.</summary>
    public void Drag(params Vector2[] points)
    {
        foreach (var p in points)
        {
            Backend.MoveMouse(p);
            Backend.SetMouseButton(true);
            Step();
        }
        Backend.SetMouseButton(false);
        Step();
    }

    /// <summary>A straight drag from <paramref name="from"/> to <paramref name="to"/> in <paramref name="frames"/> samples.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames) =>
        Drag([.. Enumerable.Range(0, frames).Select(i => Vector2.Lerp(from, to, frames == 1 ? 0 : i / (frames - 1f)))]);

    /// <summary>The text the screen shows with these words, if any.</summary>
    public bool Shows(string? text) => text != null && Game.ShownTexts.Contains(text);

    public string? Word(string key) => Brivanta.Game.Localization.Words.Get(Runtime, key);
}
