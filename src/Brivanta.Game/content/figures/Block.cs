namespace Brivanta.Game.Content;

/// <summary>A box whose horizontal section changes evenly from <paramref name="Lower"/> to <paramref name="Upper"/>.</summary>
internal sealed record Block(BlockSection Lower, BlockSection Upper, BlockSkin Skin, BlockCaps Caps = BlockCaps.None);
