using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>How a national team is dressed and its flag; the second shirt colour doubles as the trim.</summary>
public sealed record TeamLook(
    string Key,
    Color Shirt,
    Color ShirtSecond,
    ShirtPattern Pattern,
    Color Shorts,
    Color Socks,
    FlagDesign Flag);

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
