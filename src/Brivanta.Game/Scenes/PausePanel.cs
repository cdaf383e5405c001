using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Game.Presentation;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// The pause panel of a game screen (the match, the shootout): a shade over everything on a modal canvas of its
/// own, and a box with its title, Resume and Quit; a quit that costs a match that counts asks first. Built hidden;
/// it opens by itself when a pad is pulled out.
/// </summary>
internal static class PausePanel
{
    /// <summary>What pauses the game and resumes it.</summary>
    public static IShortcut[] Pausing(Runtime rt) => [PlayerSlots.Anyone(rt, GameAction.Pause)];

    private const float BoxWidth = 500, BoxHeight = 356, ButtonWidth = 360, ButtonHeight = 84, AnswerWidth = 205, Inset = 30;

    /// <summary>On a short screen (a small window, a large UI) the box keeps to the room: no title, smaller buttons, closer together.</summary>
    private const float CompactButton = 64, CompactMargin = 24, CompactGap = 20, CompactHeight = 2 * CompactMargin + 2 * CompactButton + CompactGap;

    private static readonly Color QuitRed = new(185, 28, 28, 240);

    /// <param name="asks">Whether quitting now costs a match that counts: the quit then asks first.</param>
    /// <param name="note">A line at the foot of the box, under the two buttons (left out on a short screen).</param>
    /// <returns>The panel's canvas and the captions of Resume and Quit.</returns>
    public static (SceneObject Canvas, Label Resume, Label Quit) Build(Runtime rt, MenuKit kit, Action resume, Action quit, Func<bool> asks,
        string? note = null)
    {
        var canvas = rt.Scene.Create("PauseCanvas");
        var root = canvas.AddComponent(new Canvas { SortOrder = Canvas.ImmediateModeOrder + 1, Modal = true });
        var panel = kit.Panel(canvas, "PanelPausa", TextAlign.Center, 0, 0, 0, 0, new Color(5, 10, 20, 190));
        panel.Fill();
        panel.CornerRadius = 0;
        // Nearly opaque: what the game shows under it stays out of its words.
        var box = kit.Panel(panel.Object, "Box", TextAlign.Center, 0, 0, BoxWidth, BoxHeight, new Color(12, 18, 32, 242));
        var view = box.Object.AddComponent(new PauseBox { quit = quit, asks = asks });

        var choice = kit.Group(box.Object, "Choice", TextAlign.Center, 0, 0, 0, 0);
        choice.Fill();
        var title = kit.Label(choice.Object, "Paused", null, 40, TextAlign.Top, 0, 26, BoxWidth - 40, 56, bold: true);
        title.Color = MenuKit.Gold;
        var resumeButton = kit.Button(choice.Object, "Resume", null, TextAlign.Top, 0, 108, ButtonWidth, ButtonHeight, resume, 34);
        var quitButton = kit.Button(choice.Object, "Quit", null, TextAlign.Top, 0, 108 + ButtonHeight + 26, ButtonWidth, ButtonHeight, view.Quit, 34,
            QuitRed);
        // The arrows choose, Enter or A presses; the focus opens on "Resume" so that no key leaves the game by
        // surprise. The keys that paused resume (the pause button beneath is out of reach), and the pad's B backs
        // out of the panel as it backs out of any menu.
        resumeButton.Button.SafeChoice = true;
        resumeButton.Button.Shortcuts = [.. Pausing(rt), rt.Input.Ui.Shortcut(UiAction.Dismiss)];
        var foot = kit.Label(choice.Object, "Note", note, 26, TextAlign.Bottom, 0, 12, BoxWidth - 40, 38, bold: true);
        foot.Color = MenuKit.Gold;

        var question = kit.Group(box.Object, "Question", TextAlign.Center, 0, 0, 0, 0);
        question.Fill();
        var ask = kit.Label(question.Object, "Ask", null, 34, TextAlign.Top, 0, Inset, BoxWidth - 2 * Inset, 170, bold: true);
        var yes = kit.Button(question.Object, "QuitYes", null, TextAlign.BottomLeft, Inset, 34, AnswerWidth, ButtonHeight, quit, 34, QuitRed);
        var no = kit.Button(question.Object, "QuitNo", null, TextAlign.BottomRight, Inset, 34, AnswerWidth, ButtonHeight, view.No, 34,
            MenuKit.ButtonDark);
        // Staying is the safe answer; the keys that would resume back out of the question instead.
        no.Button.SafeChoice = true;
        quitButton.Button.Destructive = yes.Button.Destructive = true;
        no.Button.Shortcuts = resumeButton.Button.Shortcuts;
        (view.choice, view.question) = (choice.Object, question.Object);
        question.Object.SetActive(false);

        new CompactLayout(root, new Vector2(BoxWidth + 40, BoxHeight + 40))
            .Place(box, TextAlign.Center, 0, 0, BoxWidth, CompactHeight)
            .Hide(title.Object)
            .Hide(foot.Object)
            .Place(resumeButton.Button, TextAlign.Top, 0, CompactMargin, ButtonWidth, CompactButton)
            .Place(quitButton.Button, TextAlign.Top, 0, CompactMargin + CompactButton + CompactGap, ButtonWidth, CompactButton)
            .Place(ask, TextAlign.Top, 0, CompactMargin / 2, BoxWidth - 2 * Inset, CompactHeight - 2 * CompactMargin - CompactButton, textSize: 26)
            .Place(yes.Button, TextAlign.BottomLeft, Inset, CompactMargin, AnswerWidth, CompactButton)
            .Place(no.Button, TextAlign.BottomRight, Inset, CompactMargin, AnswerWidth, CompactButton);

        // Built with the scene, after the word lookup: the words are set here rather than on a first frame.
        Captions.Show(rt, kit.Assets.Japanese, new(title, "paused"), new(ask, "quitAsk"), new(yes.Caption, "yes"), new(no.Caption, "no"), new(foot));
        canvas.SetActive(false);
        rt.Scene.Create("PadWatch").AddComponent(new PadPullPause { panel = canvas, pause = resume });
        return (canvas, resumeButton.Caption, quitButton.Caption);
    }
}
