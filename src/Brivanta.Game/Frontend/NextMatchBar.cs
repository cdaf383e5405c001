using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>The user's next match over the bracket: both shields and names either side of "VS".</summary>
public sealed class NextMatchBar : Component
{
    public Image? userShield { get; internal set; }
    public Label? userName { get; internal set; }
    public Image? rivalShield { get; internal set; }
    public Label? rivalName { get; internal set; }

    /// <summary>Shows <paramref name="user"/> against <paramref name="rival"/> (team numbers); hides the bar when either is 0.</summary>
    public void Show(int user, int rival, TeamCatalogue teams, Font? japanese)
    {
        bool shown = user != 0 && rival != 0;
        Object.SetActive(shown);
        if (!shown) return;
        Captions.Show(Runtime, japanese, new(userName!), new(rivalName!));
        var (a, b) = (teams.All[user - 1], teams.All[rival - 1]);
        userShield!.Sprite = a.Shield;
        rivalShield!.Sprite = b.Shield;
        userName!.Text = Words.Get(Runtime, a.Country);
        rivalName!.Text = Words.Get(Runtime, b.Country);
    }
}
