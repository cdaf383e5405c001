using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// A short notice on screen when a page the player asked for (more games, the store) could not be opened; the
/// device has already written why to the log. A screen may also put up a notice of its own (<see cref="Show"/>).
/// </summary>
public sealed class LinkNotice : Component, IStart, IUpdate
{
    /// <summary>Seconds the notice stays up.</summary>
    public const float ShowFor = 4f;

    public Label? notice;
    public Font? fuenteJapo;

    private int _seen;
    private Routine? _hide;

    public void Start()
    {
        _seen = Runtime.Device.LinkFailures;
        Captions.Show(Runtime, fuenteJapo, new Caption(notice!, "linkFailed"));
        notice!.Object.SetActive(false);
    }

    public void Update()
    {
        if (Runtime.Device.LinkFailures == _seen) return;
        Show("linkFailed");
    }

    /// <summary>Puts up the word for <paramref name="key"/> for <see cref="ShowFor"/> seconds, in place of any notice showing.</summary>
    public void Show(string key)
    {
        // A link that failed on the way to this notice is told by this notice.
        _seen = Runtime.Device.LinkFailures;
        notice!.Text = Words.Get(Runtime, key) ?? "";
        notice.Object.SetActive(true);
        _hide?.Cancel();
        _hide = Time.After(ShowFor, () => notice.Object.SetActive(false), this);
    }
}
