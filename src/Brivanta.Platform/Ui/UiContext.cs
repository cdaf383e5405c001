namespace Brivanta.Platform;

/// <summary>What elements need while they are laid out and drawn: scale, opacity and text metrics.</summary>
internal readonly record struct UiContext(float Scale, float Alpha, ITextMetrics Metrics, bool ShowFocus, UiElement? Focused);
