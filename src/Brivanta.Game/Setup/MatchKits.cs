using Brivanta.Game.Content.Art;

namespace Brivanta.Game.Setup;

/// <summary>
/// What the two sides wear in one match. The user's side always plays in its first kit; the computer's changes to
/// its second when its first is too close to the user's. Each keeper then takes the first of the keepers' kits, in
/// the order his side likes them, that stands apart from both outfield kits, the computer's keeper from the user's
/// keeper as well.
/// </summary>
/// <param name="CpuWearsSecond">The computer's side plays in its second kit.</param>
/// <param name="UserKeeper">The user's keeper's kit: an index into <see cref="TeamCatalogue.uniformesPortero"/>.</param>
/// <param name="CpuKeeper">The computer's keeper's kit, likewise.</param>
public readonly record struct MatchKits(bool CpuWearsSecond, int UserKeeper, int CpuKeeper)
{
    /// <summary>The kits for the user's first kit against a computer side with these two kits; allocates nothing.</summary>
    internal static MatchKits Choose(KitColors user, KitColors cpuFirst, KitColors cpuSecond, IReadOnlyList<KitColors> keepers)
    {
        bool second = user.Apart(cpuFirst) < KitContrast.OutfieldApart;
        KitColors cpu = second ? cpuSecond : cpuFirst;
        int userKeeper = Keeper(user, keepers, user, cpu, except: null);
        int cpuKeeper = Keeper(cpu, keepers, user, cpu, except: keepers[userKeeper]);
        return new MatchKits(second, userKeeper, cpuKeeper);
    }

    private static int Keeper(KitColors own, IReadOnlyList<KitColors> keepers, KitColors user, KitColors cpu, KitColors? except)
    {
        foreach (int i in own.KeeperLiking)
        {
            KitColors keeper = keepers[i];
            if (keeper.Apart(user) >= KitContrast.KeeperApart && keeper.Apart(cpu) >= KitContrast.KeeperApart
                && (except == null || keeper.Apart(except) >= KitContrast.KeeperApart))
                return i;
        }
        throw new InvalidOperationException("No keeper's kit stands apart from both sides.");
    }
}
