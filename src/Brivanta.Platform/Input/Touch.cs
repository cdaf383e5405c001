using System.Numerics;

namespace Brivanta.Platform;

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>A finger (or the left mouse button) on the screen; positions in window pixels from the top-left.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);
