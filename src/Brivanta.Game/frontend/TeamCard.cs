using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>What the team selections show of the team they point at: its kit on the player model, its shield and its name.</summary>
public static class TeamCard
{
    /// <summary>Shows catalogue entry <paramref name="index"/>; returns its shield and country key for the screen's own fields.</summary>
    public static (Texture Shield, string Country) Show(Runtime runtime, int index, Texture[] escudos, Texture[] uniformes, string[] paises,
        Material kit, Image shield, Label name)
    {
        kit.MainTexture = uniformes[index];
        shield.Sprite = escudos[index];
        name.Text = Words.Get(runtime, paises[index]);
        return (escudos[index], paises[index]);
    }
}
