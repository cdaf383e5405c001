using Brivanta.Game.Content.Shootout;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Shootout;
using System.Numerics;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes.Shootout;

/// <summary>
/// The shootout's screen overlay: the pause control, the marks panel (two rows of five and the shields), the
/// countdown, a kick's result banner, the how-to-shoot panel, the final result banner and the pause panel.
/// </summary>
internal sealed class ShootoutHud
{
    private static readonly Color Board = new(10, 16, 30, 215);

    /// <summary>Sizes of the marks panel: a mark, the step between marks, a row's height.</summary>
    private const float MarkSize = 40, MarkStep = 54, RowHeight = 50;

    /// <summary>
    /// The least room the HUD's own arrangement needs. With less (a small window, a large UI) the banners, the
    /// countdown and the panels shrink and stand between the marks at the top and the how-to-shoot panel at the foot.
    /// </summary>
    private static readonly Vector2 Designed = new(1000, 560);

    private readonly Runtime _rt;
    private readonly MenuKit _kit;
    private readonly SceneObject _canvas;
    private readonly CompactLayout _compact;

    public ShootoutHud(Runtime rt, MenuKit kit)
    {
        _rt = rt;
        _kit = kit;
        _canvas = rt.Scene.Create("HUD");
        _compact = new CompactLayout(_canvas.AddComponent(new Canvas { Navigable = false }), Designed);
    }

    /// <summary>Fills in the controller's panels, marks, shields and captions.</summary>
    public void Build(Penaltis gs, ShootoutContent content)
    {
        PauseButton(gs);
        Marks(gs, content);
        gs.panelGol = FinalBanner(out gs.pierdes);
        gs.panelComoLanzar = HowToShoot(content.SwipeArrow, out gs.swipe);
        gs.panelComoParar = HowToSave();
        gs.turnLabel = Turn();
        gs.panelPausa = PausePanel(gs);
        gs.check = content.MarkCheck;
        gs.nocheck = content.MarkCross;
        gs.fuenteJapo = _kit.Assets.Japanese;
    }

    private void PauseButton(Penaltis gs)
    {
        var pause = _kit.Button(_canvas, "Pause", "", TextAlign.TopRight, 28, 18, 68, 60, gs.PulsaPausa, 10, Board).Button;
        pause.Focusable = false;
        pause.Shortcuts = Scenes.PausePanel.Pausing(_rt);
        foreach (float x in (ReadOnlySpan<float>)[-8f, 8f])
            _kit.Panel(pause.Object, "Bar", TextAlign.Center, x, 0, 9, 28, Color.White).CornerRadius = 2;
    }

    /// <summary>The user's row above the computer's, each behind its shield; shown some seconds into the shootout.</summary>
    private void Marks(Penaltis gs, ShootoutContent content)
    {
        float width = 20 + 50 + Penaltis.LastMark * MarkStep + MarkSize + 20;
        var panel = _kit.Panel(_canvas, "PanelGoles", TextAlign.Top, 0, 14, width, 2 * RowHeight + 16, Board);
        panel.CornerRadius = 16;
        (gs.escudoPlayer, gs.golesUser) = Row(panel.Object, 8, content.MarkPending);
        (gs.escudoCPU, gs.golesOponent) = Row(panel.Object, 8 + RowHeight, content.MarkPending);
        gs.panelGoles = panel.Object;
        panel.Object.SetActive(false);
    }

    private (Image Shield, Image[] Marks) Row(SceneObject panel, float y, Texture pending)
    {
        var shield = Picture(panel, "Escudo", 20, y + 3, 44, null);
        var marks = new Image[Penaltis.LastMark + 1];
        for (int i = 0; i < marks.Length; i++) marks[i] = Picture(panel, "Mark" + i, 84 + i * MarkStep, y + 5, MarkSize, pending);
        return (shield, marks);
    }

    private Image Picture(SceneObject parent, string name, float x, float y, float size, Texture? sprite)
    {
        var image = _rt.Scene.Create(name, parent).AddComponent<Image>();
        image.Place(TextAlign.TopLeft, x, y, size, size);
        image.PreserveAspect = true;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>"3", "2", "1", "go" in the middle of the screen; its clip's events run the countdown, then hide it.</summary>
    public CountdownMethods Countdown(ShootoutContent content, Animation shooter)
    {
        var label = _kit.Label(_canvas, "Countdown", null, 170, TextAlign.Center, 0, -40, 640, 230, bold: true);
        label.Color = MenuKit.Gold;
        _compact.Place(label, TextAlign.Center, 0, 10, 300, 130, 110);
        var countdown = label.Object.AddComponent(new CountdownMethods { cartel = label, shooterAnimation = shooter, fuenteJapo = _kit.Assets.Japanese });
        label.Object.AddComponent<Desactivador>();
        var clip = label.Object.AddComponent(new Animation { DefaultClip = ShootoutClips.Countdown });
        clip.AddClip(content.Countdown);
        for (int step = 0; step < 4; step++)
        {
            int n = step;
            clip.Bind(ShootoutClips.SetTextureToEvent + n, () => countdown.SetTextureTo(n));
        }
        clip.Bind(ShootoutClips.PlayAudioEvent, () => countdown.PlayAudio(content.Beep));
        clip.Bind(ShootoutClips.PlayAudioGoEvent, () => countdown.PlayAudio(_kit.Assets.Match.Whistle));
        clip.Bind(ShootoutClips.SetToDoneEvent, countdown.SetToDone);
        return countdown;
    }

    /// <summary>A kick's result ("goal", "saved", "out"): up for two seconds each time it is shown.</summary>
    public (SceneObject Banner, Label Text) KickBanner(ShootoutContent content)
    {
        var text = _kit.Label(_canvas, "PanelGoal", null, 104, TextAlign.Center, 0, -150, 1000, 150, bold: true);
        text.Color = MenuKit.Gold;
        _compact.Place(text, TextAlign.Center, 0, 10, 560, 100, 72);
        var banner = text.Object;
        banner.AddComponent<Desactivador>();
        banner.AddComponent(new Animation { DefaultClip = ShootoutClips.Banner, PlayAutomatically = true }).AddClip(content.Banner);
        banner.SetActive(false);
        return (banner, text);
    }

    private SceneObject FinalBanner(out Label? text)
    {
        var panel = _kit.Panel(_canvas, "PanelGol", TextAlign.Center, 0, 40, 820, 190, new Color(8, 14, 28, 220));
        panel.BorderWidth = 3;
        panel.BorderColor = MenuKit.Gold;
        text = _kit.Label(panel.Object, "Resultado", null, 96, TextAlign.Center, 0, 0, 780, 160, bold: true);
        text.Color = Color.White;
        _compact.Place(panel, TextAlign.Center, 0, 10, 560, 130).Place(text, TextAlign.Center, 0, 0, 530, 110, 72);
        panel.Object.SetActive(false);
        return panel.Object;
    }

    /// <summary>An arrow pointing up beside the words: shown before the user's first kick.</summary>
    private SceneObject HowToShoot(Texture arrow, out Label? text)
    {
        var panel = _kit.Panel(_canvas, "PanelComoLanzar", TextAlign.Bottom, 0, 12, 820, 100, Board);
        var picture = Picture(panel.Object, "Arrow", 40, 8, 84, arrow);
        text = _kit.Label(panel.Object, "Swipe", null, 36, TextAlign.Left, 120, 0, 670, 86, bold: true, align: TextAlign.Left);
        _compact.Place(panel, TextAlign.Bottom, 0, 10, 600, 84).Place(picture, TextAlign.TopLeft, 20, 8, 68, 68)
            .Place(text, TextAlign.Left, 100, 0, 480, 76, 30);
        panel.Object.SetActive(false);
        return panel.Object;
    }

    /// <summary>What moves the gloves, shown in the saving turn until the computer's first kick has its result.</summary>
    private SceneObject HowToSave()
    {
        var hint = _kit.Label(_canvas, "PanelComoParar", null, 30, TextAlign.Bottom, 0, 16, 900, 64, bold: true);
        hint.Background = Board;
        hint.BackgroundRadius = 16;
        hint.Padding = 10;
        hint.Shadow = false;
        _compact.Place(hint, TextAlign.Bottom, 0, 10, 600, 56, 24);
        Captions.Show(_rt, _kit.Assets.Japanese, new Caption(hint, "saveHint"));
        return hint.Object;
    }

    /// <summary>Whose turn it is and what for, "P2 to kick", at the top left: shown while several people take turns.</summary>
    private Label Turn()
    {
        var label = _kit.Label(_canvas, "Turn", null, 36, TextAlign.TopLeft, 28, 18, 300, 64, bold: true);
        label.Background = Board;
        label.BackgroundRadius = 16;
        label.Shadow = false;
        _compact.Place(label, TextAlign.TopLeft, 16, 12, 200, 48, 26);
        label.Object.SetActive(false);
        return label;
    }

    /// <summary>The pause panel; a shootout left before it is decided costs its match, which is replayed, so the quit asks first.</summary>
    private SceneObject PausePanel(Penaltis gs)
    {
        (var canvas, gs.txtResume, gs.txtQuit) = Scenes.PausePanel.Build(_rt, _kit, gs.PulsaPausa, gs.Exit, () => !gs.Decided,
            note: gs.setup!.Level.Caption(_rt));
        return canvas;
    }
}
