using Brivanta.Platform;

namespace Brivanta.Desktop;

/// <summary>
/// What the window keeps for one runtime it draws: the copies of its pictures and meshes on the card, and how
/// many scenes it had loaded when last drawn. A window draws one game; a benchmark draws its reference scene
/// beside the game, and each keeps its own copies, so neither ever makes the other's be sent again.
/// </summary>
internal sealed class RuntimeView : IDisposable
{
    private int _scenesLoaded;

    public RuntimeView(Runtime runtime, TextPainter text, UiBatch batch)
    {
        Runtime = runtime;
        Scene = new SceneRenderer(Textures);
        Ui = new UiPainter(Textures, text, batch);
    }

    public Runtime Runtime { get; }

    /// <summary>Room for every picture of a screen or a match, so that one shown for the first time in play makes no garbage.</summary>
    public ResourceCache<Platform.Texture, GpuTexture> Textures { get; } = new(GpuTexture.Create, PictureRoom);

    private const int PictureRoom = 128;

    public SceneRenderer Scene { get; }

    public UiPainter Ui { get; }

    /// <summary>Tells the caches when the runtime has replaced its scene since it was last drawn.</summary>
    public void NoteScene()
    {
        if (Runtime.ScenesLoaded == _scenesLoaded) return;
        _scenesLoaded = Runtime.ScenesLoaded;
        Scene.SceneChanged();
        Textures.SceneChanged();
    }

    public void EndFrame()
    {
        Scene.EndFrame();
        Textures.EndFrame();
    }

    public void Dispose()
    {
        Scene.Dispose();
        Textures.Dispose();
    }
}
