namespace Brivanta.Game.Content.Art;

/// <summary>Normalised texture coordinates; v grows downwards (v = 0 is the top row of pixels).</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1);
