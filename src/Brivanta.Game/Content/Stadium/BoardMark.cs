namespace Brivanta.Game.Content.Stadium;

/// <summary>The shape of a made-up sponsor's mark.</summary>
internal enum BoardMark
{
    Ring,
    Chevrons,
    Wave,
    Diamond,
    Circles,
    Bars,
    Squares,
    Arrow,
}
