using System.Numerics;
using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>
/// The swipe shot of the shooting turn: samples the finger (or the left mouse button) while it is down, and on
/// release turns the swipe into one impulse on the ball, draws it as a thin red line for half a second, and calls
/// the kick saved if neither the goal nor a miss volume has reported the ball 2 s later. Enabled by the
/// controller in the shooting turn only.
/// </summary>
/// <remarks>
/// The swipe follows the finger that began it: other fingers are left alone, and it ends when that finger lifts.
/// A finger that went down on a control (the pause button) is the control's, never a swipe. Samples are taken in
/// window pixels, kept inside the window (a drag may leave it while the button is held), and turned y-up; the
/// screen measures are read at release, so a window resized mid-swipe is measured as it is then.
/// </remarks>
public sealed class TouchMonitorMio : Component, IStart, IUpdate
{
    public const int MaxSamples = 100;

    public const float LineSeconds = 0.5f, LineWidth = 0.02f, SavedAfter = 2f;

    /// <summary>The line is drawn just beyond the camera's near plane.</summary>
    public const float LineDepth = 0.1f;

    public static readonly Color LineColor = new(230, 20, 20);

    // PERF: made once with the component; sampling a swipe writes into it and allocates nothing.
    public readonly Vector3[] touchDuring = new Vector3[MaxSamples];
    public int count;
    public float startTime { get; private set; }
    public float flickTime { get; private set; }
    public Vector3 touchStart { get; private set; }
    public Vector3 touchEnd { get; private set; }
    public float fx;
    public float fy;
    public float fz;
    public bool doInputCalled;
    public bool golOfuera;
    public Penaltis? gs { get; init; }
    public Rigidbody? ball { get; init; }
    public SceneObject? lineRenderer { get; private set; }
    public Label? cartelon { get; init; }
    public SceneObject? goalPanel { get; init; }
    public Font? fuenteJapo { get; internal set; }

    private const int NoFinger = int.MinValue;
    private int _finger = NoFinger;

    public void Start() => Captions.Show(Runtime, fuenteJapo, new Caption(cartelon!));

    /// <summary>
    /// While a swipe is under way in the shooting turn: the shot factors it would give if it were let go now (as
    /// <see cref="DoInput"/> will reckon them). False when no swipe is under way or it points downwards.
    /// </summary>
    public bool Aiming(out Vector3 factors)
    {
        factors = default;
        if (!IsActiveAndEnabled || gs!.state != Penaltis.InGameState.tirando || doInputCalled || gs.pause || count == 0) return false;
        var start = touchDuring[0];
        var end = count == 1 ? start + SwipeShot.TapEnd : touchDuring[count - 1];
        if (start.Y > end.Y) return false;
        factors = SwipeShot.Factors(start, end, SwipeShot.Power(Now - startTime), Runtime.Device.ScreenWidth, Runtime.Device.ScreenHeight);
        return true;
    }

    public void Update()
    {
        if (gs!.state != Penaltis.InGameState.tirando || doInputCalled) return;
        // Time stands still under the pause panel: nothing is sampled, and a swipe under way is dropped.
        if (gs.pause)
        {
            count = 0;
            _finger = NoFinger;
            return;
        }
        if (_finger == NoFinger) Begin();
        else Follow();
    }

    private void Begin()
    {
        var input = Runtime.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Ended || Runtime.Ui.IsOnControl(touch.Id)) continue;
            _finger = touch.Id;
            Sample(touch.Position);
            return;
        }
    }

    private void Follow()
    {
        var input = Runtime.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Id != _finger) continue;
            if (touch.Phase == TouchPhase.Ended) break;
            Sample(touch.Position);
            return;
        }
        _finger = NoFinger;
        doInputCalled = true;
        flickTime = Now - startTime;
        DoInput();
    }

    private float Now => (float)Time.TimeSinceStart;

    /// <summary>Keeps the first <see cref="MaxSamples"/> positions of a swipe; later ones are left out.</summary>
    private void Sample(Vector2 pointer)
    {
        if (count >= MaxSamples) return;
        int w = Runtime.Device.ScreenWidth, h = Runtime.Device.ScreenHeight;
        float x = Math.Clamp(pointer.X, 0, w), y = Math.Clamp(pointer.Y, 0, h);
        touchDuring[count++] = new Vector3(x, h - y, 0);
        if (count == 1) startTime = Now;
    }

    /// <summary>The shot of a released swipe; a downward one kicks nothing and leaves the turn open.</summary>
    private void DoInput()
    {
        CreateLine(touchDuring, count);
        doInputCalled = true;
        touchStart = touchDuring[0];
        touchEnd = count == 1 ? touchStart + SwipeShot.TapEnd : touchDuring[count - 1];
        flickTime = SwipeShot.Power(flickTime);
        if (touchStart.Y > touchEnd.Y) doInputCalled = false;
        else
        {
            var factors = SwipeShot.Factors(touchStart, touchEnd, flickTime, Runtime.Device.ScreenWidth, Runtime.Device.ScreenHeight);
            (fx, fy, fz) = (factors.X, factors.Y, factors.Z);
            Tiro();
        }
        count = 0;
    }

    private void Tiro()
    {
        golOfuera = false;
        ball!.AddForce(SwipeShot.Impulse(new Vector3(fx, fy, fz)), ForceMode.Impulse);
        Time.After(SavedAfter, this, static tm => tm.MiraSiSalva());
    }

    /// <summary>Two seconds after the kick: a ball that reached neither the goal nor a miss volume was saved.</summary>
    private void MiraSiSalva()
    {
        if (golOfuera) return;
        // This kick has its result: a volume the ball reaches later leaves it alone.
        golOfuera = true;
        cartelon!.Text = Words.Get(Runtime, "saved");
        goalPanel!.SetActive(true);
        gs!.HeTirado(false, KickOutcome.Saved);
    }

    /// <summary>Draws the swipe through its samples, just in front of the camera, for half a second.</summary>
    private void CreateLine(Vector3[] samples, int used)
    {
        if (lineRenderer != null) Runtime.Scene.Destroy(lineRenderer);
        var camera = Runtime.Scene.MainCamera!;
        float depth = camera.NearClip + LineDepth;
        var drawn = Runtime.Scene.Create("LineRenderer");
        var line = drawn.AddComponent(new LineRenderer { Width = LineWidth, Color = LineColor });
        for (int i = 0; i < used; i++) line.Points.Add(camera.ScreenToWorldPoint(samples[i] with { Z = depth }));
        drawn.SetParent(Object, keepWorldPlacement: true);
        lineRenderer = drawn;
        // Each line goes by itself, so that a quick second swipe keeps its own half second.
        Time.After(LineSeconds, () => quitarLinea(drawn), this);
    }

    private void quitarLinea(SceneObject line)
    {
        Runtime.Scene.Destroy(line);
        if (lineRenderer == line) lineRenderer = null;
    }
}
