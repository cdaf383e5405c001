using Brivanta.Platform;

namespace Brivanta.Tests;

/// <summary>A headless runtime with one scene built by the test; every frame is 1/50 s (one physics step).</summary>
public sealed class TestRuntime
{
    public const float Frame = 0.02f;

    public TestRuntime(Action<Runtime> build, RuntimeOptions? options = null, HeadlessBackend? backend = null)
    {
        Backend = backend ?? new HeadlessBackend();
        var catalog = new SceneCatalog().Add("test", build).Add("other", _ => { });
        Runtime = new Runtime(Backend, catalog, options ?? new RuntimeOptions { Seed = 1 });
        Runtime.LoadScene("test");
        Runtime.Frame(Frame);
    }

    public HeadlessBackend Backend { get; }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    public void Step(int frames = 1, float seconds = Frame)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(seconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 2000)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Runtime.Frame(Frame);
            if (condition()) return i;
        }
        throw new Xunit.Sdk.XunitException($"The condition did not hold within {maxFrames} frames.");
    }
}
