using Brivanta.Platform;

namespace Brivanta.Game.Engagement;

/// <summary>
/// Shares a text about the game. On the desktop the text goes to the clipboard and a short notice says so; the
/// notice's second control sends the same text as a new mail.
/// </summary>
public sealed class Share : Component, IUpdate
{
    /// <summary>How long the notice stays, in real seconds.</summary>
    public const float NoticeSeconds = 6f;

    public string subject = "";
    public string body = "";

    /// <summary>The notice shown after sharing, holding the mail control.</summary>
    public SceneObject? notice;

    private float _noticeLeft;

    public void Update()
    {
        if (_noticeLeft <= 0) return;
        _noticeLeft -= Time.UnscaledDeltaTime;
        if (_noticeLeft <= 0) notice!.SetActive(false);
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
