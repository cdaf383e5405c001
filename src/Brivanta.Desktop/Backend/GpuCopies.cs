namespace Brivanta.Desktop;

/// <summary>Looks up the GPU copy of a game object: made on first use and refreshed when the object changed.</summary>
internal static class GpuCopies
{
    public static TCopy Current<TSource, TCopy>(this ResourceCache<TSource, TCopy> cache, TSource source)
        where TSource : class
        where TCopy : class, IGpuCopy<TCopy, TSource>
    {
        if (!cache.TryGet(source, out var copy))
        {
            copy = TCopy.Create(source);
            cache.Add(source, copy);
        }
        else if (copy.IsStale(source))
        {
            copy.Refresh(source);
        }
        return copy;
    }
}
