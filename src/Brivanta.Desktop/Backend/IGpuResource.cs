namespace Brivanta.Desktop;

/// <summary>Something the backend made on the graphics card for a game object, released when unused for a while.</summary>
internal interface IGpuResource : IDisposable
{
    /// <summary>The last frame that drew with it.</summary>
    long LastUsedFrame { get; set; }
}
