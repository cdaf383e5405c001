namespace Brivanta.Desktop;

/// <summary>Something the backend made on the graphics card for a game object, released when a new scene does not use it.</summary>
internal interface IGpuResource : IDisposable
{
    /// <summary>The last frame that drew with it.</summary>
    long LastUsedFrame { get; set; }
}
