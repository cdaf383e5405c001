namespace Brivanta.Desktop;

/// <summary>A GPU copy of a game object that can change (a texture, a mesh), sent again when its version moves on.</summary>
internal interface IGpuCopy<TSelf, TSource> : IGpuResource
    where TSelf : class, IGpuCopy<TSelf, TSource>
{
    static abstract TSelf Create(TSource source);

    bool IsStale(TSource source);

    void Refresh(TSource source);
}

/// <summary>Something the backend made on the graphics card for a game object, released when a new scene does not use it.</summary>
internal interface IGpuResource : IDisposable
{
    /// <summary>The last frame that drew with it.</summary>
    long LastUsedFrame { get; set; }
}
