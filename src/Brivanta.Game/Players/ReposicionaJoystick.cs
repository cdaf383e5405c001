using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Platform;

namespace Brivanta.Game.Players;

/// <summary>
/// The floating joystick's touch area: the stick appears where the finger goes down, follows the drag and
/// disappears when the finger lifts; it steers for the person who touches it.
/// </summary>
public sealed class ReposicionaJoystick : Component, IStart
{
    public Vector2 pos { get; private set; }
    public UiElement? joy { get; internal set; }
    public Joystick? js { get; init; }
    public UiElement? aparecedor { get; init; }
    public ActionMap<GameAction>? controls { get; init; }

    public void Start()
    {
        var area = Object.GetRequiredComponent<PointerArea>();
        area.Down += FingerDown;
        area.Drag += p =>
        {
            js!.UpdateWith(p);
            Steer();
        };
        area.Up += _ =>
        {
            HideJoystick();
            js!.Release();
            Steer();
        };
    }

    private void FingerDown(Vector2 finger)
    {
        pos = finger;
        float scale = Runtime.Ui.Scale;
        var size = joy!.Size;
        // The stick is laid out from the area's top-left corner, in reference units.
        var area = Object.GetRequiredComponent<PointerArea>().ScreenRect;
        joy.AnchorMin = joy.AnchorMax = joy.Pivot = Vector2.Zero;
        joy.Position = (pos - new Vector2(area.X, area.Y)) / scale - size * 0.5f;
        js!.Center = new Vector3(pos, 0);
        ShowJoystick();
        js.Pressed = true;
        js.UpdateWith(pos);
        Steer();
    }

    /// <summary>The stick's lean, as the four steering actions.</summary>
    private void Steer()
    {
        var (x, y) = (js!.Horizontal, js.Vertical);
        var person = controls!;
        person.Lean(GameAction.MoveLeft, MathF.Max(0, -x));
        person.Lean(GameAction.MoveRight, MathF.Max(0, x));
        person.Lean(GameAction.MoveDown, MathF.Max(0, -y));
        person.Lean(GameAction.MoveUp, MathF.Max(0, y));
    }

    public void ShowJoystick() => aparecedor!.Alpha = 1;

    public void HideJoystick() => aparecedor!.Alpha = 0;
}
