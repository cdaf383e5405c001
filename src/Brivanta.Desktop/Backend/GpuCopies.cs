namespace Brivanta.Desktop;

/// <summary>Looks up the GPU copy of a game object: made on first use and refreshed when the object changed.</summary>
internal static class GpuCopies
{
    public static TCopy Current<TSource, TCopy>(this ResourceCache<TSource, TCopy> cache, TSource source)
        where TSource : class
        where TCopy : class, IGpuCopy<TCopy, TSource>
    {
        var copy = Kept(cache, source, out bool made);
        if (!made && copy.IsStale(source)) copy.Refresh(source);
        return copy;
    }

    /// <summary>
    /// Makes the copy if there is none yet and marks it used, without refreshing it: for what is out of sight
    /// this frame, so that it is on the card before it comes into view.
    /// </summary>
    public static void Keep<TSource, TCopy>(this ResourceCache<TSource, TCopy> cache, TSource source)
        where TSource : class
        where TCopy : class, IGpuCopy<TCopy, TSource> =>
        _ = Kept(cache, source, out _);

    private static TCopy Kept<TSource, TCopy>(ResourceCache<TSource, TCopy> cache, TSource source, out bool made)
        where TSource : class
        where TCopy : class, IGpuCopy<TCopy, TSource>
    {
        made = !cache.TryGet(source, out var copy);
        if (made)
        {
            copy = cache.TakeSpare() ?? TCopy.Create();
            copy.Load(source);
            cache.Add(source, copy);
        }
        return copy!;
    }
}
