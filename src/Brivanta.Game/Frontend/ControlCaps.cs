using Brivanta.Game.Controls;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// A line of key caps or pad button pictures, from the top-left of its object, for what some actions are bound to:
/// the player's own keys after he used the keyboard last, his pad's buttons, as that kind of pad prints them, after
/// he used a pad. Drawn again whenever he changes hands.
/// </summary>
public sealed class ControlCaps : Component, IStart, IUpdate
{
    /// <summary>Height of a cap, and the gap between two, in reference units.</summary>
    public const float Height = 46, Gap = 14;

    /// <summary>The caps, made with the scene: as many as the line may show; those not needed hide.</summary>
    public List<(Panel Cap, Label Caption)> caps { get; } = [];

    /// <summary>The pictures to show: from the pad's controls (true) or the keyboard's, with the pad's layout.</summary>
    public Func<bool, PadLayout, List<CapPicture>>? pictures { get; internal set; }

    private (bool Pad, PadLayout Layout)? _shown;

    public void Start() => Update();

    public void Update()
    {
        var shown = (PlayerSlots.ShowsPad(Runtime), PlayerSlots.ShownLayout(Runtime));
        if (shown == _shown) return;
        _shown = shown;
        var drawn = pictures!(shown.Item1, shown.Item2);
        float at = 0;
        for (int i = 0; i < caps.Count; i++)
        {
            var (cap, caption) = caps[i];
            cap.Object.SetActive(i < drawn.Count);
            if (i >= drawn.Count) continue;
            var picture = drawn[i];
            float width = picture.Shape == CapShape.Round && picture.Caption.Length <= 1 ? Height : 30 + picture.Caption.Length * (picture.Shape == CapShape.Key ? 20 : 16);
            cap.Place(TextAlign.TopLeft, at, 0, width, Height);
            cap.Color = picture.Color;
            cap.CornerRadius = picture.Shape == CapShape.Key ? 9 : Height / 2;
            cap.BorderWidth = picture.Shape == CapShape.Key ? 2 : 0;
            caption.Text = picture.Caption;
            at += width + Gap;
        }
    }

    /// <summary>
    /// The pictures of every place of <paramref name="actions"/>, place by place: four moves whose captions are one
    /// character each join in one cap (← ↑ ↓ →, W A S D), the stick's four directions show as the stick, the d-pad's
    /// as the d-pad.
    /// </summary>
    public static List<CapPicture> Of<TAction>(Runtime runtime, BindingSlots<TAction> table, PadLayout layout, bool join, params TAction[] actions)
        where TAction : struct, Enum
    {
        var pictures = new List<CapPicture>();
        for (int slot = 0; slot < BindingSlots<TAction>.Count; slot++)
        {
            var line = new List<CapPicture>();
            foreach (var action in actions)
                if (table[action, slot] is { } control) line.Add(ControlNames.Picture(runtime, control, layout));
            if (join && line.Count == actions.Length && Joined(line, table, actions, slot) is { } one) pictures.Add(one);
            else pictures.AddRange(line);
        }
        return pictures;
    }

    private static CapPicture? Joined<TAction>(List<CapPicture> line, BindingSlots<TAction> table, TAction[] actions, int slot) where TAction : struct, Enum
    {
        bool stick = true, dpad = true, short1 = true;
        foreach (var action in actions)
        {
            var control = table[action, slot]!.Value;
            stick &= control.IsStick;
            dpad &= control.Key is Key.PadUp or Key.PadDown or Key.PadLeft or Key.PadRight;
        }
        foreach (var picture in line) short1 &= picture.Caption.Length == 1;
        if (stick) return new CapPicture("L", CapShape.Round, line[0].Color);
        if (dpad) return new CapPicture("✚", CapShape.Round, line[0].Color);
        return short1 ? new CapPicture(string.Concat(line.Select(p => p.Caption)), CapShape.Key, line[0].Color) : null;
    }
}
