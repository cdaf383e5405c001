using System.Numerics;

namespace Brivanta.Platform;

/// <summary>An invisible area that reports a finger going down on it, moving, and lifting (window pixels).</summary>
public sealed class PointerArea : UiElement
{
    public event Action<Vector2>? Down;
    public event Action<Vector2>? Drag;
    public event Action<Vector2>? Up;

    internal void OnDown(Vector2 p) => Down?.Invoke(p);
    internal void OnDrag(Vector2 p) => Drag?.Invoke(p);
    internal void OnUp(Vector2 p) => Up?.Invoke(p);
}
