namespace Brivanta.Game.Content;

/// <summary>How a shirt's second colour is laid over its first.</summary>
public enum ShirtPattern
{
    Plain,
    VerticalStripes,
    Hoops,
    Checks,
    Sash,
    Halves,
    CollarTrim,
    ChestBand,
}
