using System.Numerics;

namespace Brivanta.Platform;

/// <summary>
/// An on-screen stick: the offset of the finger from <see cref="Center"/>, over <see cref="Radius"/>, gives a
/// horizontal and a vertical value in −1..1 (right and up positive); its <see cref="Handle"/> follows the finger.
/// </summary>
public sealed class Joystick : UiElement
{
    /// <summary>How far the handle travels from the centre, in reference units.</summary>
    public float Radius { get; set; } = 70f;

    /// <summary>Offsets smaller than this share of the radius count as centred.</summary>
    public float DeadZone { get; set; } = 0.12f;

    /// <summary>The moving knob, a child element laid out at the centre of the stick.</summary>
    public UiElement? Handle { get; set; }

    /// <summary>The point the offset is measured from, in window pixels (z unused).</summary>
    public Vector3 Center { get; set; }

    public bool Pressed { get; set; }

    public float Horizontal { get; private set; }

    public float Vertical { get; private set; }

    /// <summary>Where the handle is now, in window pixels.</summary>
    public Vector3 HandlePosition => Handle is { } h ? new Vector3(h.ScreenRect.Center, 0) : new Vector3(ScreenRect.Center, 0);

    /// <summary>Moves the handle towards <paramref name="screen"/> and recomputes both values.</summary>
    public void UpdateWith(Vector2 screen)
    {
        if (!Pressed) return;
        float scale = Runtime.Ui.Scale;
        float reach = Radius * scale;
        var offset = screen - new Vector2(Center.X, Center.Y);
        if (offset.Length() > reach) offset = Vector2.Normalize(offset) * reach;
        var value = offset / reach;
        if (value.Length() < DeadZone) value = Vector2.Zero;
        Horizontal = value.X;
        Vertical = -value.Y;
        if (Handle != null) Handle.Position = offset / scale;
    }

    /// <summary>Lets go: the handle returns to the centre and both values are 0.</summary>
    public void Release()
    {
        Pressed = false;
        Horizontal = Vertical = 0;
        if (Handle != null) Handle.Position = Vector2.Zero;
    }
}
