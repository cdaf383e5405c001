using Brivanta.Platform;

namespace Brivanta.Game.Setup;

/// <summary>
/// What the options set for players who need the game easier to read. Kept in the settings store; every default
/// gives the game's own picture. A stored value the options do not offer reads as the default.
/// </summary>
public sealed record Accessibility
{
    public const string UiScaleKey = "uiScale";

    /// <summary>The UI sizes offered, in per cent of the designed size.</summary>
    public static readonly int[] UiScales = [75, 100, 125, 150, 200];

    public const int UiScaleDefault = 100;

    /// <summary>The size of the whole UI in per cent, one of <see cref="UiScales"/>.</summary>
    public int UiScale { get; init; } = UiScaleDefault;

    public static Accessibility Read(SettingsStore settings)
    {
        int scale = settings.GetInt(UiScaleKey, UiScaleDefault);
        return new Accessibility
        {
            UiScale = Array.IndexOf(UiScales, scale) >= 0 ? scale : UiScaleDefault,
        };
    }

    /// <summary>Gives the UI the size chosen.</summary>
    public void Apply(Runtime runtime) => runtime.Ui.ChosenScale = UiScale / 100f;
}
