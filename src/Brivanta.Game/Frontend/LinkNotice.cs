using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// A short notice on screen when a page the player asked for (more games, the store) or a new mail could not be
/// opened, saying which; the device has already written why to the log.
/// </summary>
public sealed class LinkNotice : Component, IStart, IUpdate
{
    /// <summary>Seconds the notice stays up.</summary>
    public const float ShowFor = 4f;

    public Label? notice { get; init; }
    public Font? fuenteJapo { get; internal set; }

    private int _seen;
    private Routine? _hide;

    public void Start()
    {
        _seen = Runtime.Device.LinkFailures;
        Captions.Show(Runtime, fuenteJapo, new Caption(notice!));
        notice!.Object.SetActive(false);
    }

    public void Update()
    {
        if (Runtime.Device.LinkFailures == _seen) return;
        _seen = Runtime.Device.LinkFailures;
        notice!.Text = Words.Get(Runtime, Runtime.Device.LastFailureWasMail ? "mailFailed" : "linkFailed");
        notice.Object.SetActive(true);
        _hide?.Cancel();
        _hide = Time.After(ShowFor, () => notice.Object.SetActive(false), this);
    }
}
