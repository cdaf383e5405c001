using Brivanta.Platform;

namespace Brivanta.Game.Engagement;

/// <summary>
/// Shares a text about the game. On the desktop the text goes to the clipboard and a notice says so; the notice's
/// second control sends the same text as a new mail. The notice stays while the pointer or the keyboard's focus is
/// on it, and its × closes it.
/// </summary>
public sealed class Share : Component, IUpdate
{
    /// <summary>How long the notice stays once nobody is on it, in real seconds.</summary>
    public const float NoticeSeconds = 10f;

    public string subject { get; init; } = "";
    public string body { get; init; } = "";

    /// <summary>The notice shown after sharing, holding the mail control.</summary>
    public SceneObject? notice { get; internal set; }

    /// <summary>The notice's controls: while one is under the pointer or has the focus, the notice stays.</summary>
    public Button[] noticeControls { get; internal set; } = [];

    private float _noticeLeft;

    public bool NoticeShown => notice is { ActiveSelf: true };

    public void Update()
    {
        if (_noticeLeft <= 0) return;
        var ui = Runtime.Ui;
        foreach (var b in noticeControls)
            if (b.IsHovered || (b == ui.Focused && ui.ShowFocus)) return;
        _noticeLeft -= Time.UnscaledDeltaTime;
        if (_noticeLeft <= 0) notice!.SetActive(false);
    }

    /// <summary>The notice's ×.</summary>
    public void CloseNotice()
    {
        notice!.SetActive(false);
        _noticeLeft = 0;
    }

    public void shareText()
    {
        Runtime.Device.Share(body);
        notice!.SetActive(true);
        _noticeLeft = NoticeSeconds;
    }

    /// <summary>The notice's mail control: a new mail with the subject and the text, to whoever the player picks.</summary>
    public void shareMail()
    {
        Runtime.Device.ShareByMail(subject, body);
        notice!.SetActive(false);
        _noticeLeft = 0;
    }
}
