using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Engagement;

/// <summary>Counts the starts of the scene that holds it in the settings store; nothing reads the count yet.</summary>
public sealed class GameManager : Component, IStart
{
    /// <summary>The scene's rate dialog; kept for the scene, not used.</summary>
    public RateGame? rateGame { get; init; }

    public void Start()
    {
        StoredSettings.CountUp(Runtime, StoredSettings.GameOpenCounter);
    }
}
