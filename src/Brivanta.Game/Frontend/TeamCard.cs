using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>What the team selections show of the team a card points at: its shield and its name, and arrows that stop at the ends.</summary>
public static class TeamCard
{
    /// <summary>Shows <paramref name="team"/>'s shield and name on a card.</summary>
    public static void Show(Runtime runtime, Team team, Image shield, Label name)
    {
        shield.Sprite = team.Shield;
        name.Text = Words.Get(runtime, team.Country);
    }

    /// <summary>The index <paramref name="by"/> on from <paramref name="index"/> in a list of 0 … <paramref name="last"/>, round from either end to the other.</summary>
    public static int Around(int index, int by, int last) => ((index + by) % (last + 1) + last + 1) % (last + 1);

    /// <summary>The arrows look disabled at the ends of the list, where they do nothing.</summary>
    public static void ShowArrows(Button? previous, Button? next, int index, int last)
    {
        if (previous != null) previous.Interactable = index > 0;
        if (next != null) next.Interactable = index < last;
    }
}
