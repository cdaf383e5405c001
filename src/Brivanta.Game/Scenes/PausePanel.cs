using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// The pause panel of a game screen (the match, the shootout): a shade over everything on a modal canvas of its
/// own, and a box with Resume and Quit. Built hidden.
/// </summary>
internal static class PausePanel
{
    /// <summary>What pauses the game and resumes it.</summary>
    public static IShortcut[] Pausing(Runtime rt) => [PlayerSlots.First(rt).Shortcut(GameAction.Pause)];

    private const float BoxWidth = 460, ButtonWidth = 360, ButtonHeight = 84, Margin = 50;

    /// <summary>On a short screen (a small window, a large UI) the box keeps to the room: smaller buttons, closer together.</summary>
    private const float CompactButton = 64, CompactMargin = 24, CompactGap = 20;

    /// <returns>The panel's canvas, the box (for more controls below the two buttons) and the two captions.</returns>
    public static (SceneObject Canvas, SceneObject Box, Label Resume, Label Quit) Build(Runtime rt, MenuKit kit, Action resume, Action quit,
        float boxHeight = 300)
    {
        var canvas = rt.Scene.Create("PauseCanvas");
        var root = canvas.AddComponent(new Canvas { SortOrder = Canvas.ImmediateModeOrder + 1, Modal = true });
        var panel = kit.Panel(canvas, "PanelPausa", TextAlign.Center, 0, 0, 0, 0, new Color(5, 10, 20, 190));
        panel.Fill();
        panel.CornerRadius = 0;
        var box = kit.Panel(panel.Object, "Box", TextAlign.Center, 0, 0, BoxWidth, boxHeight).Object;
        var resumeButton = kit.Button(box, "Resume", null, TextAlign.Top, 0, Margin, ButtonWidth, ButtonHeight, resume, 34);
        var quitButton = kit.Button(box, "Quit", null, TextAlign.Top, 0, 300 - Margin - ButtonHeight, ButtonWidth, ButtonHeight, quit, 34,
            new Color(185, 28, 28, 240));
        // The arrows choose, Enter or A presses; the focus opens on "Resume" so that no key leaves the game by
        // surprise. The keys that paused resume (the pause button beneath is out of reach), and the pad's B backs
        // out of the panel as it backs out of any menu.
        resumeButton.Button.SafeChoice = true;
        resumeButton.Button.Shortcuts = [.. Pausing(rt), rt.Input.Ui.Shortcut(UiAction.Dismiss)];
        float saved = 2 * (Margin - CompactMargin) + 2 * (ButtonHeight - CompactButton) + (300 - 2 * Margin - 2 * ButtonHeight - CompactGap);
        new CompactLayout(root, new Vector2(BoxWidth + 40, boxHeight + 40))
            .Place(box.GetComponent<Panel>()!, TextAlign.Center, 0, 0, BoxWidth, boxHeight - saved)
            .Place(resumeButton.Button, TextAlign.Top, 0, CompactMargin, ButtonWidth, CompactButton)
            .Place(quitButton.Button, TextAlign.Top, 0, CompactMargin + CompactButton + CompactGap, ButtonWidth, CompactButton);
        canvas.SetActive(false);
        return (canvas, box, resumeButton.Caption, quitButton.Caption);
    }
}
