using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record CommandLineOptions
{
    public SystemLanguage? Language { get; init; }
    public string? DataDirectory { get; init; }
    public string? Scene { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Headless { get; init; }
    public bool Autoplay { get; init; }
    public bool Uncapped { get; init; }
    public int? Seed { get; init; }
    public Simulation Simulate { get; init; }

    /// <summary>The level a simulation plays at instead of the stored one.</summary>
    public Level? Level { get; init; }

    /// <summary>How many people a simulation seats (the built-in player plays for each), and whether on both sides.</summary>
    public int? Humans { get; init; }
    public bool Versus { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
    public string? WriteIcon { get; init; }
    public int? IconSize { get; init; }
}

/// <summary>What --simulate plays: nothing, one match, a whole tournament, or one penalty shootout.</summary>
public enum Simulation { None, Match, Tournament, Shootout }
