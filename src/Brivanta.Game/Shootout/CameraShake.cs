using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>
/// Shakes its object round the place it had on its first frame, fading linearly; anyone may add shake through
/// the instance that started last. The rotation is not shaken.
/// </summary>
public sealed class CameraShake : Component, IStart, ILateUpdate
{
    public float maximumMagnitude { get; private set; } = 1f;
    public float baseTranslationFactor { get; private set; } = 0.01f;
    public float decreaseRate { get; private set; } = 1f;
    public float currentMagnitude { get; private set; }

    /// <summary>The player asked for calmer effects: the shake runs its course unseen, the picture holds still.</summary>
    public bool still;

    private Vector3 _position;

    public void Start()
    {
        Runtime.Instances.Set(this);
        _position = Transform.Position;
    }

    /// <summary>Adds shake to the runtime's camera shake, if it has one, never past its maximum.</summary>
    public static void IncreaseMagnitude(Runtime runtime, float amount) => runtime.Instances.Get<CameraShake>()?.Increase(amount);

    public void Increase(float amount) => currentMagnitude = MathF.Min(currentMagnitude + amount, maximumMagnitude);

    public void LateUpdate()
    {
        if (currentMagnitude <= 0)
        {
            currentMagnitude = 0;
            return;
        }
        // Paused, the picture holds still: the shake goes on when the clock does.
        float dt = Time.FrameDelta;
        if (dt <= 0) return;
        // The draw is made either way, so that a still picture leaves every later random draw as it was.
        var offset = Runtime.Random.InsideUnitSphere() * baseTranslationFactor * currentMagnitude;
        if (!still) Transform.Position = _position + offset;
        currentMagnitude -= decreaseRate * dt;
    }
}
