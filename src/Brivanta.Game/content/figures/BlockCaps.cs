namespace Brivanta.Game.Content;

/// <summary>Which ends of a block are closed; ends buried in a neighbouring block are left open.</summary>
[Flags]
internal enum BlockCaps
{
    None = 0,
    Top = 1,
    Bottom = 2,
    Both = Top | Bottom,
}
