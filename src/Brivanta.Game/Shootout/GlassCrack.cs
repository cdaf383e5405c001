using Brivanta.Game.Content.Shootout;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>A crack in the glass where the computer's ball hit the goal; the end of its clip removes it.</summary>
public sealed class GlassCrack : Component, IMessageReceiver
{
    public void Destroy() => Runtime.Scene.Destroy(Object);

    public void OnMessage(string message)
    {
        if (message == ShootoutClips.DestroyEvent) Destroy();
    }
}
