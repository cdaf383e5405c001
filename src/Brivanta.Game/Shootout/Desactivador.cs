using Brivanta.Game.Content.Shootout;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>Hides its own object when an animation event asks (the end of a banner's clip, for one).</summary>
public sealed class Desactivador : Component, IMessageReceiver
{
    public void Desactiva() => Object.SetActive(false);

    public void OnMessage(string message)
    {
        if (message == ShootoutClips.HideEvent) Desactiva();
    }
}
