namespace Brivanta.Desktop;

/// <summary>A GPU copy of a game object that can change (a texture, a mesh), sent again when its version moves on.</summary>
internal interface IGpuCopy<TSelf, TSource> : IGpuResource
    where TSelf : class, IGpuCopy<TSelf, TSource>
{
    /// <summary>A copy with nothing on the card yet.</summary>
    static abstract TSelf Create();

    /// <summary>Sends <paramref name="source"/> to the card; a copy released (disposed) may be loaded again.</summary>
    void Load(TSource source);

    bool IsStale(TSource source);

    void Refresh(TSource source);
}

/// <summary>Something the backend made on the graphics card for a game object, released when a new scene does not use it.</summary>
internal interface IGpuResource : IDisposable
{
    /// <summary>The last frame that drew with it.</summary>
    long LastUsedFrame { get; set; }
}
