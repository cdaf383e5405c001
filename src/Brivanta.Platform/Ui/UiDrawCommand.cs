namespace Brivanta.Platform;

public enum UiDrawKind { Rect, Texture, Text }

/// <summary>One thing the UI drew this frame, in window pixels. Text commands hold one line each.</summary>
public readonly record struct UiDrawCommand(
    UiDrawKind Kind,
    Rect Rect,
    Color Color,
    Texture? Texture = null,
    string? Text = null,
    Font? Font = null,
    float FontPx = 0,
    float Radius = 0,
    float BorderWidth = 0,
    Color BorderColor = default,
    bool Shadow = false,
    SceneObject? Source = null);
