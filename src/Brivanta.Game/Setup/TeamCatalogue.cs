using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Setup;

/// <summary>
/// The 32 national teams in catalogue order, with the pictures every screen that lists teams shares: first and
/// second kit, shield, and the keepers' kits; and which of them a match of two teams is played in. A team's number
/// is its index + 1.
/// </summary>
public sealed class TeamCatalogue
{
    public const int Count = 32;

    private readonly IReadOnlyList<TeamLook> _looks;
    private readonly TeamLook[] _seconds;
    private readonly Lazy<MatchKits[]> _kits;

    public TeamCatalogue()
    {
        _looks = TeamLooks.All;
        _seconds = [.. _looks.Select(look => ClashLooks.For(look, _looks))];
        paises = [.. _looks.Select(l => l.Key)];
        uniformes = [.. _looks.Select(KitPainter.PaintKit)];
        uniformesVisita = [.. _seconds.Select(KitPainter.PaintSecondKit)];
        uniformesPortero = [.. KeeperLooks.All.Select(KitPainter.PaintKeeperKit)];
        escudos = [.. _looks.Select(ShieldPainter.PaintShield)];
        _kits = new(() =>
        [
            .. from user in Enumerable.Range(0, Count)
               from cpu in Enumerable.Range(0, Count)
               select MatchKits.Choose(_looks[user], _looks[cpu], _seconds[cpu]),
        ]);
    }

    /// <summary>Country keys, which are also the word keys of the teams' names.</summary>
    public IReadOnlyList<string> paises { get; }

    public IReadOnlyList<Texture> uniformes { get; }

    /// <summary>The second kit of each team, worn by the computer when its first is too close to the user's.</summary>
    public IReadOnlyList<Texture> uniformesVisita { get; }

    /// <summary>The keepers' kits, one per keeper colour; <see cref="KitsFor(int, int)"/> says which keeper wears which.</summary>
    public IReadOnlyList<Texture> uniformesPortero { get; }

    public IReadOnlyList<Texture> escudos { get; }

    /// <summary>The catalogue index of a country key, or −1.</summary>
    public int IndexOf(string key)
    {
        for (int i = 0; i < paises.Count; i++)
            if (paises[i] == key) return i;
        return -1;
    }

    /// <summary>What each side wears when the user plays catalogue index <paramref name="user"/> against <paramref name="cpu"/>.</summary>
    public MatchKits KitsFor(int user, int cpu) => _kits.Value[user * Count + cpu];

    /// <summary>The same by country keys; a key the catalogue does not hold counts as its first team.</summary>
    public MatchKits KitsFor(string user, string cpu) => KitsFor(Math.Max(0, IndexOf(user)), Math.Max(0, IndexOf(cpu)));

    /// <summary>The outfield kit the computer's team <paramref name="cpu"/> wears against the user's team <paramref name="user"/>.</summary>
    public Texture CpuKit(int user, int cpu) => KitsFor(user, cpu).CpuWearsSecond ? uniformesVisita[cpu] : uniformes[cpu];
}
