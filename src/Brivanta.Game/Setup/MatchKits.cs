using Brivanta.Game.Content.Art;

namespace Brivanta.Game.Setup;

/// <summary>
/// What the two sides wear in one match. The user's side always plays in its first kit; the computer's changes to
/// its second when its first is too close to the user's. Each keeper then takes the first of the keepers' kits, in
/// the order his team likes them, that stands apart from both outfield kits, the computer's keeper from the user's
/// keeper as well.
/// </summary>
/// <param name="CpuWearsSecond">The computer's side plays in its second kit.</param>
/// <param name="UserKeeper">The user's keeper's kit: an index into <see cref="TeamCatalogue.uniformesPortero"/>.</param>
/// <param name="CpuKeeper">The computer's keeper's kit, likewise.</param>
public readonly record struct MatchKits(bool CpuWearsSecond, int UserKeeper, int CpuKeeper)
{
    /// <summary>The kits for the user's team <paramref name="user"/> against a computer side with these two kits.</summary>
    internal static MatchKits Choose(TeamLook user, TeamLook cpuFirst, TeamLook cpuSecond)
    {
        bool second = KitContrast.Between(user, cpuFirst) < KitContrast.OutfieldApart;
        TeamLook cpu = second ? cpuSecond : cpuFirst;
        int userKeeper = Keeper(user, user, cpu, except: null);
        int cpuKeeper = Keeper(cpu, user, cpu, except: KeeperLooks.All[userKeeper]);
        return new MatchKits(second, userKeeper, cpuKeeper);
    }

    private static int Keeper(TeamLook own, TeamLook user, TeamLook cpu, TeamLook? except) =>
        KeeperLooks.Preference(own).First(i =>
        {
            TeamLook keeper = KeeperLooks.All[i];
            return KitContrast.Between(keeper, user) >= KitContrast.KeeperApart
                && KitContrast.Between(keeper, cpu) >= KitContrast.KeeperApart
                && (except == null || KitContrast.Between(keeper, except) >= KitContrast.KeeperApart);
        });
}
