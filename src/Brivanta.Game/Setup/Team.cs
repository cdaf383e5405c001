using Brivanta.Platform;

namespace Brivanta.Game.Setup;

/// <summary>A national team of the catalogue, with the pictures every screen that shows it shares.</summary>
public sealed record Team
{
    /// <summary>The team's number: its catalogue index + 1, as the tournament stores it.</summary>
    public required int Number { get; init; }

    /// <summary>The country key, which is also the word key of the team's name.</summary>
    public required string Country { get; init; }

    public required Texture Kit { get; init; }

    /// <summary>Clearly apart from the first: worn by the computer when its first kit is too close to the user's.</summary>
    public required Texture SecondKit { get; init; }

    public required Texture Shield { get; init; }

    public int Index => Number - 1;
}
