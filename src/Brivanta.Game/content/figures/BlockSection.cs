namespace Brivanta.Game.Content;

/// <summary>A horizontal rectangle of a block at height <paramref name="Y"/>: half sizes across (x) and deep (z), centre's z.</summary>
internal readonly record struct BlockSection(float Y, float HalfWidth, float HalfDepth, float CentreZ = 0);
