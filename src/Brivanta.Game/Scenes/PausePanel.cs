using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Game.Presentation;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// The pause panel of a game screen (the match, the shootout): a shade over everything on a modal canvas of its
/// own, and a box with its title, Resume and Quit; a quit that costs a match that counts asks first. Built hidden.
/// </summary>
internal static class PausePanel
{
    /// <summary>What pauses the game and resumes it.</summary>
    public static IShortcut[] Pausing(Runtime rt) => [PlayerSlots.First(rt).Shortcut(GameAction.Pause)];

    private const float BoxWidth = 500, BoxHeight = 356, ButtonWidth = 360, ButtonHeight = 84;

    private static readonly Color QuitRed = new(185, 28, 28, 240);

    /// <param name="asks">Whether quitting now costs a match that counts: the quit then asks first.</param>
    /// <returns>The panel's canvas and the captions of Resume and Quit.</returns>
    public static (SceneObject Canvas, Label Resume, Label Quit) Build(Runtime rt, MenuKit kit, Action resume, Action quit, Func<bool> asks)
    {
        var canvas = rt.Scene.Create("PauseCanvas");
        canvas.AddComponent(new Canvas { SortOrder = Canvas.ImmediateModeOrder + 1, Modal = true });
        var panel = kit.Panel(canvas, "PanelPausa", TextAlign.Center, 0, 0, 0, 0, new Color(5, 10, 20, 190));
        panel.Fill();
        panel.CornerRadius = 0;
        // Nearly opaque: what the game shows under it stays out of its words.
        var box = kit.Panel(panel.Object, "Box", TextAlign.Center, 0, 0, BoxWidth, BoxHeight, new Color(12, 18, 32, 242)).Object;
        var view = box.AddComponent(new PauseBox { quit = quit, asks = asks });

        var choice = kit.Group(box, "Choice", TextAlign.Center, 0, 0, BoxWidth, BoxHeight).Object;
        var title = kit.Label(choice, "Paused", null, 40, TextAlign.Top, 0, 26, BoxWidth - 40, 56, bold: true);
        title.Color = MenuKit.Gold;
        var resumeButton = kit.Button(choice, "Resume", null, TextAlign.Top, 0, 108, ButtonWidth, ButtonHeight, resume, 34);
        var quitButton = kit.Button(choice, "Quit", null, TextAlign.Top, 0, 108 + ButtonHeight + 26, ButtonWidth, ButtonHeight, view.Quit, 34, QuitRed);
        // The arrows choose, Enter or A presses; the focus opens on "Resume" so that no key leaves the game by
        // surprise. The keys that paused resume (the pause button beneath is out of reach), and the pad's B backs
        // out of the panel as it backs out of any menu.
        resumeButton.Button.SafeChoice = true;
        resumeButton.Button.Shortcuts = [.. Pausing(rt), rt.Input.Ui.Shortcut(UiAction.Dismiss)];

        var question = kit.Group(box, "Question", TextAlign.Center, 0, 0, BoxWidth, BoxHeight).Object;
        var ask = kit.Label(question, "Ask", null, 34, TextAlign.Top, 0, 30, BoxWidth - 60, 170, bold: true);
        var yes = kit.Button(question, "QuitYes", null, TextAlign.BottomLeft, 30, 34, 205, ButtonHeight, quit, 34, QuitRed);
        var no = kit.Button(question, "QuitNo", null, TextAlign.BottomRight, 30, 34, 205, ButtonHeight, view.No, 34, MenuKit.ButtonDark);
        // Staying is the safe answer; the keys that would resume back out of the question instead.
        no.Button.SafeChoice = true;
        no.Button.Shortcuts = resumeButton.Button.Shortcuts;
        (view.choice, view.question) = (choice, question);
        question.SetActive(false);

        // Built with the scene, after the word lookup: the words are set here rather than on a first frame.
        Captions.Show(rt, kit.Assets.Japanese, new(title, "paused"), new(ask, "quitAsk"), new(yes.Caption, "yes"), new(no.Caption, "no"));
        canvas.SetActive(false);
        return (canvas, resumeButton.Caption, quitButton.Caption);
    }
}
