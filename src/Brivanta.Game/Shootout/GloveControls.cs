using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>
/// The user's gloves in the saving turn: they go where the finger is (on a desktop, where the mouse points, button
/// down or not), at a fixed depth in front of the goal, never lower than <see cref="yLimit"/>, each turned the way
/// a hand reaching from below would be.
/// </summary>
public sealed class GloveControls : Component, IStart, IUpdate
{
    /// <summary>The gloves stand this far in front of the camera, then at this world z.</summary>
    public const float Depth = 5f, GlovesZ = 5f;

    public float yLimit { get; init; }
    public Transform? gloveLeft { get; init; }
    public Transform? gloveRight { get; init; }
    public Transform? glovesTarget { get; init; }
    public Transform? t { get; internal set; }

    public void Start()
    {
        t = Transform;
        foreach (var glove in Gloves) glove.LocalPosition = glove.LocalPosition with { Y = 0 };
    }

    private Transform[] Gloves => [gloveLeft!, gloveRight!];

    public void Update()
    {
        // Under the pause panel the clock stands still, and so do the gloves.
        if (Time.TimeScale == 0 || Pointer() is not { } pointer) return;
        var camera = Runtime.Scene.MainCamera!;
        var at = camera.ScreenToWorldPoint(new Vector3(pointer.X, Runtime.Device.ScreenHeight - pointer.Y, Depth));
        at.Z = GlovesZ;
        if (at.Y < yLimit) at.Y = yLimit;
        t!.Position = at;
        Turn(gloveLeft!);
        Turn(gloveRight!);
    }

    /// <summary>The first finger on the screen; with none, the mouse pointer while it is over the window.</summary>
    private Vector2? Pointer()
    {
        var input = Runtime.Input;
        if (input.TouchCount > 0) return input.GetTouch(0).Position;
        if (input.Mouse is not { } mouse) return null;
        bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X <= Runtime.Device.ScreenWidth && mouse.Y <= Runtime.Device.ScreenHeight;
        return inside ? mouse : null;
    }

    /// <summary>Looks at the target with the world's forward as up, and keeps only the roll of that.</summary>
    private void Turn(Transform glove)
    {
        var look = Rotations.LookRotation(glovesTarget!.Position - glove.Position, Vector3.UnitZ);
        glove.Rotation = Rotations.FromEuler(new Vector3(0, 0, Rotations.ToEuler(look).Z));
    }
}
