using Brivanta.Game.Scenes;
using Brivanta.Platform;

namespace Brivanta.Tests;

/// <summary>
/// The tests that count the bytes a stretch of play allocates on its thread. They run one at a time, after every
/// other test and never beside one: other tests' allocations set off collections and fill the runtime's shared
/// caches at moments of their own, and a count could take in what they caused. The test process also runs the
/// collector in the foreground (Brivanta.Tests.csproj), and the runtime's cache of type checks is filled first.
/// <para>
/// That cache is shared by every thread and grows (a new table of 6 to 98 kB) on whichever thread asks it a check
/// it has no room for, until it is at its largest; the game fills it as it starts (<see cref="TypeCheckCache"/>),
/// but most tests build their runtime without that start.
/// </para>
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting : ICollectionFixture<AllocationCounting.FullTypeCheckCache>
{
    public const string Name = "allocation counting";

    public sealed class FullTypeCheckCache
    {
        public FullTypeCheckCache() =>
            TypeCheckCache.Fill(typeof(GameScenes).Assembly, typeof(Runtime).Assembly, typeof(Jitter2.World).Assembly, typeof(FullTypeCheckCache).Assembly);
    }
}
