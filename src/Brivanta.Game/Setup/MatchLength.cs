using Brivanta.Platform;

namespace Brivanta.Game.Setup;

/// <summary>
/// How long a match lasts, as the clock's factor: displayed match seconds per real second of open play, so that a
/// match of 90 displayed minutes lasts 5400 / <see cref="Factor"/> real seconds. The options offer five lengths,
/// from 1.5 to 9 minutes of play; a stored factor they do not offer is played as it is.
/// </summary>
public readonly record struct MatchLength(int Factor)
{
    public static readonly MatchLength Default = new(StoredSettings.FactorTiempoDefault);

    /// <summary>The shortest and the longest match the options offer.</summary>
    public static readonly MatchLength Shortest = new(60), Longest = new(10);

    /// <summary>
    /// The stored length. A factor of 0 or below would make a match that never ends and is read as the default;
    /// other factors the options do not offer are kept.
    /// </summary>
    public static MatchLength Read(SettingsStore settings)
    {
        int stored = settings.GetInt(StoredSettings.FactorTiempo, StoredSettings.FactorTiempoDefault);
        return stored > 0 ? new(stored) : Default;
    }

    public void Store(SettingsStore settings) => settings.SetInt(StoredSettings.FactorTiempo, Factor);

    /// <summary>One step shorter (the shortest stays), or null from a length the options do not offer.</summary>
    public MatchLength? Shorter => Factor switch { 10 => new(15), 15 => new(20), 20 => new(30), 30 => new(60), 60 => new(60), _ => null };

    /// <summary>One step longer (the longest stays), or null from a length the options do not offer.</summary>
    public MatchLength? Longer => Factor switch { 60 => new(30), 30 => new(20), 20 => new(15), 15 => new(10), 10 => new(10), _ => null };

    /// <summary>The real minutes of play as the options caption them ("1.5 "), or null for a length they do not offer.</summary>
    public string? Minutes => Factor switch
    {
        60 => "1.5 ",
        30 => "3 ",
        20 => "4.5 ",
        15 => "6 ",
        10 => "9 ",
        _ => null,
    };
}
