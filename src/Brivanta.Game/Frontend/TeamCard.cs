using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>What the team selections show of the team a card points at: its shield and its name, and arrows that stop at the ends.</summary>
public static class TeamCard
{
    /// <summary>Shows catalogue entry <paramref name="index"/> on a card; returns its shield and country key for the screen's own fields.</summary>
    public static (Texture Shield, string Country) Show(Runtime runtime, int index, Texture[] escudos, string[] paises, Image shield, Label name)
    {
        shield.Sprite = escudos[index];
        name.Text = Words.Get(runtime, paises[index]);
        return (escudos[index], paises[index]);
    }

    /// <summary>The arrows look disabled at the ends of the list, where they do nothing.</summary>
    public static void ShowArrows(Button? previous, Button? next, int index, int last)
    {
        if (previous != null) previous.Interactable = index > 0;
        if (next != null) next.Interactable = index < last;
    }
}
