/*
 * Carries a triangle count and a HUD draw list between processes as JSON. Writing flattens each
 * draw command into plain values; reading rebuilds the commands in order, finding their fonts by
 * name among those the reading process has loaded.
 */
using System.Text.Json;
using Brivanta.Game.Scenes;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>What the floor scene copies from a match frame: its triangles and its HUD, as text for another process.</summary>
internal sealed record FloorSpec(long Triangles, IReadOnlyList<UiDrawCommand> Hud)
{
    public string ToJson() => JsonSerializer.Serialize(new Stored(Triangles, [.. Hud.Select(Command.Of)]));

    public static FloorSpec FromJson(string json, GameAssets assets)
    {
        var stored = JsonSerializer.Deserialize<Stored>(json)!;
        // The fonts a stored name can match; OfType skips nulls, so a font without a bold variant
        // adds none.
        Font[] fonts = [assets.Regular, assets.Bold, assets.Typed, .. new[] { assets.Regular.Bold, assets.Bold.Bold }.OfType<Font>()];
        return new FloorSpec(stored.Triangles, [.. stored.Hud.Select(c => c.ToCommand(fonts))]);
    }

    private sealed record Stored(long Triangles, Command[] Hud);

    /// <summary>A draw command without its references: a picture becomes a box, a font its name.</summary>
    private sealed record Command(UiDrawKind Kind, float X, float Y, float Width, float Height, uint Color, string? Text,
        string? Font, float FontPx, float Radius, float BorderWidth, uint BorderColor, bool Shadow)
    {
        /// <summary>
        /// Any kind other than Text is stored as Rect, so no texture is needed on reading.
        /// </summary>
        public static Command Of(UiDrawCommand c) => new(c.Kind == UiDrawKind.Text ? UiDrawKind.Text : UiDrawKind.Rect,
            c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height, Pack(c.Color), c.Text, c.Font?.Name, c.FontPx, c.Radius,
            c.BorderWidth, Pack(c.BorderColor), c.Shadow);

        /// <summary>
        /// The first font with the stored name wins; no match leaves the font null.
        /// </summary>
        public UiDrawCommand ToCommand(Font[] fonts) => new(Kind, new Rect(X, Y, Width, Height), Unpack(Color),
            Text: Text, Font: fonts.FirstOrDefault(f => f.Name == Font), FontPx: FontPx, Radius: Radius,
            BorderWidth: BorderWidth, BorderColor: Unpack(BorderColor), Shadow: Shadow);

        /// <summary>
        /// Red takes the top byte and alpha the lowest: (14, 20, 38, 255) gives 0x0E1426FF. Unpack
        /// must keep this order.
        /// </summary>
        private static uint Pack(Platform.Color c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);

        private static Platform.Color Unpack(uint v) => new((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }
}
