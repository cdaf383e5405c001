using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Setup;

/// <summary>
/// The 32 national teams in catalogue order, with the pictures every screen that lists teams shares (first and
/// second kit, shield), the keepers' kits, and which of them a match of two teams is played in. A team's number
/// is its index + 1.
/// </summary>
public sealed class TeamCatalogue
{
    public const int Count = 32;

    private readonly KitColors[] _firstColors, _secondColors, _keeperColors;

    public TeamCatalogue()
    {
        var looks = TeamLooks.All;
        TeamLook[] seconds = [.. looks.Select(look => ClashLooks.For(look, looks))];
        All = [.. looks.Select((look, i) => new Team
        {
            Number = i + 1, Country = look.Key, Kit = KitPainter.PaintKit(look), SecondKit = KitPainter.PaintSecondKit(seconds[i]),
            Shield = ShieldPainter.PaintShield(look),
        })];
        KeeperKits = [.. KeeperLooks.All.Select(KitPainter.PaintKeeperKit)];
        _firstColors = [.. looks.Select(look => new KitColors(look))];
        _secondColors = [.. seconds.Select(look => new KitColors(look))];
        _keeperColors = [.. KeeperLooks.All.Select(look => new KitColors(look))];
    }

    /// <summary>The teams in catalogue order: team number n is element n − 1.</summary>
    public IReadOnlyList<Team> All { get; }

    /// <summary>The keepers' kits, one per keeper colour; <see cref="KitsFor(int, int)"/> says which keeper wears which.</summary>
    public IReadOnlyList<Texture> KeeperKits { get; }

    /// <summary>The catalogue index of a country key, or −1.</summary>
    public int IndexOf(string key)
    {
        for (int i = 0; i < All.Count; i++)
            if (All[i].Country == key) return i;
        return -1;
    }

    /// <summary>What each side wears when the user plays catalogue index <paramref name="user"/> against <paramref name="cpu"/>.</summary>
    public MatchKits KitsFor(int user, int cpu) => MatchKits.Choose(_firstColors[user], _firstColors[cpu], _secondColors[cpu], _keeperColors);

    /// <summary>The same by country keys; a key the catalogue does not hold counts as its first team.</summary>
    public MatchKits KitsFor(string user, string cpu) => KitsFor(Math.Max(0, IndexOf(user)), Math.Max(0, IndexOf(cpu)));

    /// <summary>The outfield kit the computer's team <paramref name="cpu"/> wears against the user's team <paramref name="user"/>.</summary>
    public Texture CpuKit(int user, int cpu) => KitsFor(user, cpu).CpuWearsSecond ? All[cpu].SecondKit : All[cpu].Kit;
}
