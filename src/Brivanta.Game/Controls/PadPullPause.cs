using Brivanta.Platform;

namespace Brivanta.Game.Controls;

/// <summary>
/// Pauses play when a game pad is pulled out, as consoles do: the player who lost his pad finds the pause panel
/// waiting when he plugs it back in (or picks up the keyboard).
/// </summary>
public sealed class PadPullPause : Component, IUpdate
{
    /// <summary>The pause panel: showing means paused.</summary>
    public SceneObject? panel { get; init; }

    /// <summary>Pauses (the pause control's operation).</summary>
    public Action? pause { get; init; }

    public void Update()
    {
        if (panel!.ActiveSelf || !PlayerSlots.PadPulledOut(Runtime)) return;
        pause!();
    }
}
