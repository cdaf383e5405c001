namespace Brivanta.Platform;

/// <summary>How a runtime is set up: where it keeps settings and its log, its language and its random seed.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Folder of settings.json and the log; null keeps both in memory (tests, simulations).</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Folder of the log and analytics.jsonl; null keeps them with the settings (in the data folder, or in memory).</summary>
    public string? StateDirectory { get; init; }

    /// <summary>Folder of the screenshots the screenshot key takes; null (or one that cannot be written) uses the data folder.</summary>
    public string? PicturesDirectory { get; init; }

    /// <summary>
    /// Whether house adverts finish loading. Off for runs that nobody watches (simulations), where an advert would
    /// wait for a person to close it; every advert is then skipped as not loaded.
    /// </summary>
    public bool ServeAdverts { get; init; } = true;

    /// <summary>
    /// Nobody watches this run (a simulation): what a game only shows a person — replays, screens that wait for him —
    /// is left out, so the run plays straight through, frame for frame as it always has.
    /// </summary>
    public bool Unwatched { get; init; }

    /// <summary>
    /// Read settings.json but never write it: another copy of the game holds the folder. Changes last for the run.
    /// </summary>
    public bool ReadOnlySettings { get; init; }

    /// <summary>Overrides the system language.</summary>
    public SystemLanguage? Language { get; init; }

    /// <summary>Seed of every random draw; null draws a seed from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Also write log lines to standard error.</summary>
    public bool EchoLog { get; init; }

    /// <summary>The language the system reports, read from the locale variables.</summary>
    public Func<SystemLanguage> SystemLanguage { get; init; } =
        () => LanguageDetection.FromEnvironment(Environment.GetEnvironmentVariable);
}
