using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Game.Setup;

/// <summary>The shapes the steered footballer's marker can take.</summary>
public enum MarkerShape
{
    /// <summary>A ring on the grass round his feet.</summary>
    Ring,

    /// <summary>An arrow over his head, pointing down at him.</summary>
    Arrow,

    /// <summary>A badge over his head with the number of the person who steers him (1 while one person plays).</summary>
    Number,
}

/// <summary>When the match shows on screen what its sounds tell (the whistle, the ball out, a save).</summary>
public enum SoundCueMode
{
    /// <summary>While the game's sound is off.</summary>
    WhenMuted,

    /// <summary>Always, the sound on or off.</summary>
    Always,
}

/// <summary>
/// What the options set for players who need the game easier to read. Kept in the settings store; every default
/// gives the game's own picture. A stored value the options do not offer reads as the default.
/// </summary>
public sealed record Accessibility
{
    public const string UiScaleKey = "uiScale";
    public const string MarkerColourKey = "markerColour";
    public const string MarkerShapeKey = "markerShape";
    public const string ReduceMotionKey = "reduceMotion";
    public const string SoundCuesKey = "soundCues";
    public const string HighContrastKey = "highContrast";

    /// <summary>The UI sizes offered, in per cent of the designed size.</summary>
    public static readonly int[] UiScales = [75, 100, 125, 150, 200];

    public const int UiScaleDefault = 100;

    /// <summary>The size of the whole UI in per cent, one of <see cref="UiScales"/>.</summary>
    public int UiScale { get; init; } = UiScaleDefault;

    /// <summary>The marker's colour, an index into <see cref="MarkerColours.All"/>.</summary>
    public int MarkerColour { get; init; }

    public MarkerShape MarkerShape { get; init; }

    /// <summary>No camera shake and no crack flashing over the view when the computer scores in the shootout.</summary>
    public bool ReduceMotion { get; init; }

    public SoundCueMode SoundCues { get; init; }

    /// <summary>Kits at full saturation, the grass toned down, the marker's outline wider and the ball outlined.</summary>
    public bool HighContrast { get; init; }

    public static Accessibility Read(SettingsStore settings)
    {
        int scale = settings.GetInt(UiScaleKey, UiScaleDefault);
        int colour = settings.GetInt(MarkerColourKey), shape = settings.GetInt(MarkerShapeKey), cues = settings.GetInt(SoundCuesKey);
        return new Accessibility
        {
            UiScale = Array.IndexOf(UiScales, scale) >= 0 ? scale : UiScaleDefault,
            MarkerColour = colour >= 0 && colour < MarkerColours.All.Length ? colour : 0,
            MarkerShape = Enum.IsDefined((MarkerShape)shape) ? (MarkerShape)shape : MarkerShape.Ring,
            ReduceMotion = settings.GetInt(ReduceMotionKey) == 1,
            SoundCues = Enum.IsDefined((SoundCueMode)cues) ? (SoundCueMode)cues : SoundCueMode.WhenMuted,
            HighContrast = settings.GetInt(HighContrastKey) == 1,
        };
    }

    /// <summary>Gives the UI the size chosen.</summary>
    public void Apply(Runtime runtime) => runtime.Ui.ChosenScale = UiScale / 100f;
}
