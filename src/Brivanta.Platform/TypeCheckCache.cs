using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brivanta.Platform;

/// <summary>
/// PERF: the runtime keeps one cache of the type checks it has answered ("is this object a T?"), and enlarges it
/// when a check new to it finds its place full: a new table of tens of kilobytes each time, up to 4,096 answers.
/// Which check meets a full place depends on timing (the threads that start with the game check types too), so
/// the enlarging could fall in play, on any frame. A few thousand distinct checks asked while the game starts
/// take the cache to its largest size, after which it only ever replaces old answers. The native build leaves
/// it out: it reads every type of the game by reflection, which that build does not keep.
/// </summary>
public static class TypeCheckCache
{
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "A warm-up: a type trimmed away needs no answer.")]
    public static void Fill(params Assembly[] assemblies)
    {
        if (!RuntimeFeature.IsDynamicCodeSupported) return;
        // Any types will do: every pair of a type and one of these is an answer of its own.
        Type[] checks = [typeof(IDisposable), typeof(System.Collections.IEnumerable), typeof(ICloneable), typeof(IComparable),
            typeof(Component), typeof(Exception), typeof(Attribute), typeof(IFormattable)];
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
                if (!type.IsGenericTypeDefinition)
                    foreach (var check in checks) _ = type.IsAssignableTo(check);
    }
}
