namespace Brivanta.Platform;

/// <summary>How <see cref="Rigidbody.AddForce"/> changes a body's velocity.</summary>
public enum ForceMode
{
    /// <summary>A force acting over the next physics step: velocity grows by force × step ÷ mass.</summary>
    Force,

    /// <summary>An instant push: velocity grows by force ÷ mass.</summary>
    Impulse,

    /// <summary>An instant velocity change, whatever the mass.</summary>
    VelocityChange,
}
