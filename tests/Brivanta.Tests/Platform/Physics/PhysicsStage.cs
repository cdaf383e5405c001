using Brivanta.Platform;

namespace Brivanta.Tests.Platform.Physics;

/// <summary>
/// A headless runtime running one scene. The scene is built at the end of the first frame; every later frame of
/// <see cref="Step"/> seconds runs exactly one physics step, so step k happens in frame k + 1.
/// </summary>
internal sealed class PhysicsStage
{
    public const float Step = GameTime.FixedStep;

    public PhysicsStage(Action<Scene> build)
    {
        Runtime = new Runtime(new HeadlessBackend(), new SceneCatalog().Add("test", r => build(r.Scene)), new RuntimeOptions { Seed = 1 });
        Runtime.LoadScene("test");
        Runtime.Frame(Step);
    }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    public static long FrameOfStep(int step) => step + 1;

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public void Advance(int frames, float seconds = Step)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(seconds);
    }
}
