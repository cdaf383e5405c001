using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Setup;

/// <summary>
/// The 32 national teams in catalogue order, with the pictures every screen that lists teams shares: kit,
/// keeper kit and shield. A team's number is its index + 1.
/// </summary>
public sealed class TeamCatalogue
{
    public const int Count = 32;

    public TeamCatalogue()
    {
        var looks = TeamLooks.All;
        paises = looks.Select(l => l.Key).ToArray();
        uniformes = looks.Select(KitPainter.PaintKit).ToArray();
        uniformesVisita = looks.Select(KitPainter.PaintClashKit).ToArray();
        uniformesPortero = looks.Select(KitPainter.PaintKeeperKit).ToArray();
        uniformesPorteroVisita = looks.Select(KitPainter.PaintClashKeeperKit).ToArray();
        escudos = looks.Select(ShieldPainter.PaintShield).ToArray();
    }

    /// <summary>Country keys, which are also the word keys of the teams' names.</summary>
    public IReadOnlyList<string> paises { get; }

    public IReadOnlyList<Texture> uniformes { get; }

    /// <summary>The second kit of each team, clearly apart from its first: the computer's when both sides are one team.</summary>
    public IReadOnlyList<Texture> uniformesVisita { get; }

    /// <summary>The keeper's kit of each team, in a colour apart from the team's own.</summary>
    public IReadOnlyList<Texture> uniformesPortero { get; }

    /// <summary>The keeper's kit that goes with <see cref="uniformesVisita"/>, in another colour than the first keeper's.</summary>
    public IReadOnlyList<Texture> uniformesPorteroVisita { get; }

    public IReadOnlyList<Texture> escudos { get; }

    /// <summary>The catalogue index of a country key, or −1.</summary>
    public int IndexOf(string key)
    {
        for (int i = 0; i < paises.Count; i++)
            if (paises[i] == key) return i;
        return -1;
    }
}
