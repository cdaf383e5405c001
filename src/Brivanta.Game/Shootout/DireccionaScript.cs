using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>Opens a link in the browser; the control that calls it supplies the link.</summary>
public sealed class DireccionaScript : Component
{
    public void Go(string link) => Runtime.Device.OpenLink(link);
}
