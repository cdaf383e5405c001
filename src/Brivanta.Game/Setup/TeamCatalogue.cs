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

    /// <summary>The kits' colours as they are told apart, as painted and in the high-contrast look.</summary>
    private readonly Colours _painted, _vivid;

    private sealed record Colours(KitColors[] First, KitColors[] Second, KitColors[] Keepers)
    {
        public static Colours Of(IEnumerable<TeamLook> first, IEnumerable<TeamLook> second, Func<TeamLook, TeamLook> look) =>
            new([.. first.Select(l => new KitColors(look(l)))], [.. second.Select(l => new KitColors(look(l)))],
                [.. KeeperLooks.All.Select(l => new KitColors(l))]);
    }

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
        _painted = Colours.Of(looks, seconds, look => look);
        _vivid = Colours.Of(looks, seconds, HighContrast.Vivid);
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
    /// <param name="highContrast">
    /// Chosen by the colours of the high-contrast look, whose kits at full saturation can come closer together than
    /// the painted ones.
    /// </param>
    public MatchKits KitsFor(int user, int cpu, bool highContrast = false)
    {
        var colours = highContrast ? _vivid : _painted;
        return MatchKits.Choose(colours.First[user], colours.First[cpu], colours.Second[cpu], colours.Keepers);
    }

    /// <summary>The same by country keys; a key the catalogue does not hold counts as its first team.</summary>
    public MatchKits KitsFor(string user, string cpu) => KitsFor(Math.Max(0, IndexOf(user)), Math.Max(0, IndexOf(cpu)));

    /// <summary>The outfield kit the computer's team <paramref name="cpu"/> wears against the user's team <paramref name="user"/>.</summary>
    public Texture CpuKit(int user, int cpu, bool highContrast = false) =>
        KitsFor(user, cpu, highContrast).CpuWearsSecond ? All[cpu].SecondKit : All[cpu].Kit;
}
