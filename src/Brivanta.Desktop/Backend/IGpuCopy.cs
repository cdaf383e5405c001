namespace Brivanta.Desktop;

/// <summary>A GPU copy of a game object that can change (a texture, a mesh), sent again when its version moves on.</summary>
internal interface IGpuCopy<TSelf, TSource> : IGpuResource
    where TSelf : class, IGpuCopy<TSelf, TSource>
{
    static abstract TSelf Create(TSource source);

    bool IsStale(TSource source);

    void Refresh(TSource source);
}
