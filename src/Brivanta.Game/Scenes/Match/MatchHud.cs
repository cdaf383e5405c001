using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Game.Players;
using Brivanta.Game.Presentation;
using Brivanta.Game.Rules;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes.Match;

/// <summary>
/// The match's screen overlay: scoreboard and clock, camera and pause controls, the minimap, the banners, the
/// pause panel, the advert placeholder and the touch controls (joystick, pass, shoot).
/// </summary>
internal sealed class MatchHud
{
    private static readonly Color Board = new(10, 16, 30, 215);
    private static readonly Color PassGreen = new(34, 160, 80, 215);
    private static readonly Color ShootBlue = new(37, 99, 235, 215);

    private readonly Runtime _rt;
    private readonly MenuKit _kit;

    public MatchHud(Runtime rt, MenuKit kit)
    {
        _rt = rt;
        _kit = kit;
    }

    /// <summary>
    /// The least room the HUD's own arrangement needs: the scoreboard clear of the controls beside it. With less (a
    /// small window, a large UI) the controls stack in the top-right corner, the minimap goes to the bottom-left
    /// corner and the scoreboard, hint and banners narrow.
    /// </summary>
    private static readonly Vector2 Designed = new(1100, 560);

    /// <summary>What stands along the window's top, once built (the scoreboard, the camera and pause buttons): the people's badges at that edge keep below it.</summary>
    public IReadOnlyList<UiElement> TopRow => _topRow;

    private readonly List<UiElement> _topRow = [];

    /// <returns>The overlay's canvas.</returns>
    public SceneObject Build(InGameState_Script referee, GUITimeGoals clock, Cartelones banners, Sphere ball)
    {
        var canvas = _rt.Scene.Create("HUD");
        var compact = new CompactLayout(canvas.AddComponent(new Canvas { Navigable = false }), Designed);
        Scoreboard(canvas, referee, clock, compact);
        TopControls(canvas, clock, compact);
        referee.minimapa = Minimap(canvas, compact, ball);
        referee.Anuncio = Advert(canvas, compact, referee.Match);
        Hint(canvas, referee, compact);
        Cues(canvas, referee, compact);
        TouchControls(canvas, ball, compact);
        // The banners and the pause panel lie over everything of the match, the bars over the players included.
        var overlay = _rt.Scene.Create("Overlay");
        Banners(overlay, banners, new CompactLayout(overlay.AddComponent(new Canvas { SortOrder = Canvas.ImmediateModeOrder }), Designed));
        PausePanel(clock);
        return canvas;
    }

    /// <summary>
    /// What marks a replay: "REPLAY" with a red light in the top-left corner, and at the foot how to skip it. A
    /// canvas of its own over the match, built hidden.
    /// </summary>
    public (SceneObject Canvas, Label Hint) ReplayBadge()
    {
        var canvas = _rt.Scene.Create("ReplayCanvas");
        canvas.AddComponent(new Canvas { SortOrder = Canvas.ImmediateModeOrder });
        var badge = _kit.Panel(canvas, "ReplayBadge", TextAlign.TopLeft, 28, 24, 300, 64, Board);
        badge.CornerRadius = 14;
        _kit.Panel(badge.Object, "Light", TextAlign.Left, 20, 0, 22, 22, new Color(239, 68, 68)).CornerRadius = 11;
        var word = _kit.Label(badge.Object, "ReplayWord", null, 34, TextAlign.Left, 56, 0, 230, 52, bold: true, align: TextAlign.Left);
        word.Color = Color.White;
        var hint = _kit.Label(canvas, "ReplaySkip", null, 26, TextAlign.Bottom, 0, 28, 820, 48);
        hint.Background = Board;
        hint.BackgroundRadius = 12;
        hint.Padding = 8;
        hint.Shadow = false;
        Captions.Show(_rt, _kit.Assets.Japanese, new(word, "replay"), new(hint, "replayskip"));
        canvas.SetActive(false);
        return (canvas, hint);
    }

    /// <summary>On a compact screen the scoreboard narrows between the left edge and the controls' column: names wrap.</summary>
    private void Scoreboard(SceneObject canvas, InGameState_Script referee, GUITimeGoals clock, CompactLayout compact)
    {
        var board = _kit.Panel(canvas, "Scoreboard", TextAlign.Top, 0, 14, 700, 62, Board);
        _topRow.Add(board);
        compact.Place(board, TextAlign.Top, 0, 8, 480, 58);
        clock.EscudoLocal = Shield(board.Object, "EscudoLocal", TextAlign.Left, 10);
        clock.EscudoVisitante = Shield(board.Object, "EscudoVisitante", TextAlign.Right, 10);
        compact.Place(clock.EscudoLocal, TextAlign.Left, 6, 0, 40, 40).Place(clock.EscudoVisitante, TextAlign.Right, 6, 0, 40, 40);
        clock.nombreLocal = _kit.Label(board.Object, "NombreLocal", null, 26, TextAlign.Left, 66, 0, 150, 44, bold: true, align: TextAlign.Right);
        clock.nombreVisitante = _kit.Label(board.Object, "NombreVisitante", null, 26, TextAlign.Right, 66, 0, 150, 44, bold: true, align: TextAlign.Left);
        compact.Place(clock.nombreLocal, TextAlign.Left, 50, 0, 92, 50, 24).Place(clock.nombreVisitante, TextAlign.Right, 50, 0, 92, 50, 24);
        referee.golesLocal = Score(board.Object, "GolesLocal", -102);
        referee.golesOponente = Score(board.Object, "GolesOponente", 102);
        compact.Place(referee.golesLocal, TextAlign.Center, -80, 0, 40, 46).Place(referee.golesOponente, TextAlign.Center, 80, 0, 40, 46);
        var clockFace = _kit.Panel(board.Object, "Clock", TextAlign.Center, 0, 0, 150, 46, new Color(255, 255, 255, 28));
        compact.Place(clockFace, TextAlign.Center, 0, 0, 114, 46);
        var time = clockFace.Object;
        clock.txtMinutes = _kit.Label(time, "TxtMinutes", "00", 30, TextAlign.Left, 6, 0, 62, 40, bold: true, align: TextAlign.Right);
        _kit.Label(time, "Separator", ":", 30, TextAlign.Center, 0, -2, 20, 40, bold: true);
        clock.txtSeconds = _kit.Label(time, "TxtSeconds", "00", 30, TextAlign.Right, 6, 0, 62, 40, bold: true, align: TextAlign.Left);
        compact.Place(clock.txtMinutes, TextAlign.Left, 4, 0, 46, 40).Place(clock.txtSeconds, TextAlign.Right, 4, 0, 46, 40);
        clock.fuenteJapo = _kit.Assets.Japanese;
    }

    private Image Shield(SceneObject board, string name, TextAlign side, float x)
    {
        var image = _rt.Scene.Create(name, board).AddComponent<Image>();
        image.Place(side, x, 0, 48, 48);
        image.PreserveAspect = true;
        return image;
    }

    private Label Score(SceneObject board, string name, float x)
    {
        var label = _kit.Label(board, name, "0", 34, TextAlign.Center, x, 0, 48, 46, bold: true);
        label.Color = MenuKit.Gold;
        return label;
    }

    /// <summary>On a compact screen the two controls stand one under the other in the corner.</summary>
    private void TopControls(SceneObject canvas, GUITimeGoals clock, CompactLayout compact)
    {
        var camera = _kit.Button(canvas, "ChangeCam", "", TextAlign.TopRight, 112, 18, 68, 60, clock.ChangeCam, 10, Board).Button;
        camera.Focusable = false;
        camera.Shortcuts = [PlayerSlots.Anyone(_rt, GameAction.Camera)];
        compact.Place(camera, TextAlign.TopRight, 12, 72, 60, 54);
        var body = _kit.Panel(camera.Object, "CameraBody", TextAlign.Center, 0, 2, 38, 26, Color.White);
        body.CornerRadius = 6;
        _kit.Panel(body.Object, "Lens", TextAlign.Center, 0, 0, 14, 14, Board).CornerRadius = 7;
        _kit.Panel(camera.Object, "Viewfinder", TextAlign.Center, -9, -15, 12, 6, Color.White).CornerRadius = 2;

        var pause = _kit.Button(canvas, "Pause", "", TextAlign.TopRight, 28, 18, 68, 60, clock.PulsaPausa, 10, Board).Button;
        pause.Focusable = false;
        // P is the screenshot key.
        pause.Shortcuts = Scenes.PausePanel.Pausing(_rt);
        compact.Place(pause, TextAlign.TopRight, 12, 10, 60, 54);
        _topRow.Add(camera);
        _topRow.Add(pause);
        foreach (float x in new[] { -8f, 8f })
            _kit.Panel(pause.Object, "Bar", TextAlign.Center, x, 0, 9, 28, Color.White).CornerRadius = 2;
    }

    private SceneObject Minimap(SceneObject canvas, CompactLayout compact, Sphere ball)
    {
        var frame = _kit.Panel(canvas, "MinimapFrame", TextAlign.Bottom, 0, 18, 210, 134, new Color(22, 101, 52, 200));
        compact.Place(frame, TextAlign.BottomLeft, 12, 12, 180, 116);
        frame.CornerRadius = 10;
        frame.BorderWidth = 2;
        frame.BorderColor = new Color(255, 255, 255, 140);
        var halfway = _kit.Panel(frame.Object, "Halfway", TextAlign.Center, 0, 0, 2, 126, new Color(255, 255, 255, 110));
        compact.Place(halfway, TextAlign.Center, 0, 0, 2, 108);
        var map = _rt.Scene.Create("Minimap", frame.Object).AddComponent(new Minimap { markerLayer = FootballMatchScene.MarkerLayer, people = ball.people });
        map.Fill(6, 6, 6, 6);
        // Looking down with its top towards +x, the far side for the first half's camera on the −x side.
        map.Transform.Rotation = Rotations.FromEuler(new Vector3(90, 90, 0));
        return map.Object;
    }

    /// <summary>The full-time board the referee shows with the final whistle, under the result: the match is over, and what comes next.</summary>
    private SceneObject Advert(SceneObject canvas, CompactLayout compact, Brivanta.Game.Match.MatchModel match)
    {
        var board = _kit.Panel(canvas, "Anuncio", TextAlign.Bottom, 0, 170, 520, 72, Board);
        board.CornerRadius = 16;
        board.BorderWidth = 2;
        board.BorderColor = MenuKit.Gold;
        // On a compact screen it stands where the restart hint would, clear of the result banner it comes with.
        compact.Place(board, TextAlign.Top, 0, 72, 440, 58);
        var text = _kit.Label(board.Object, "FullTime", null, 32, TextAlign.Center, 0, 0, 490, 60, bold: true);
        compact.Place(text, TextAlign.Center, 0, 0, 410, 50);
        text.Color = MenuKit.Gold;
        text.Shadow = false;
        board.Object.AddComponent(new FullTimeBoard { match = match, caption = text, fuenteJapo = _kit.Assets.Japanese });
        board.Object.SetActive(false);
        return board.Object;
    }

    /// <summary>The hint over the minimap while a person's restart waits for the pass control.</summary>
    /// <summary>On a compact screen the hint stands under the scoreboard, clear of the controls at the foot.</summary>
    private void Hint(SceneObject canvas, InGameState_Script referee, CompactLayout compact)
    {
        var holder = _rt.Scene.Create("RestartHint", canvas);
        var hint = _kit.Label(holder, "Hint", null, 30, TextAlign.Bottom, 0, 166, 700, 52, bold: true);
        hint.Background = Board;
        hint.BackgroundRadius = 14;
        hint.Padding = 8;
        hint.Shadow = false;
        compact.Place(hint, TextAlign.Top, 0, 74, 440, 50, 26);
        hint.Object.SetActive(false);
        holder.AddComponent(new RestartHint
        {
            match = referee.Match, sphere = referee.sphere, passer = referee.passer, passer_oponent = referee.passer_oponent, hint = hint,
            fuenteJapo = _kit.Assets.Japanese,
        });
    }

    /// <summary>
    /// The cues of what the match's sounds tell, under the scoreboard; on a compact screen at the foot, between the
    /// minimap and the round controls.
    /// </summary>
    private void Cues(SceneObject canvas, InGameState_Script referee, CompactLayout compact)
    {
        var label = _kit.Label(canvas, "SoundCue", null, 26, TextAlign.Top, 0, 86, 520, 44, bold: true);
        label.Background = Board;
        label.BackgroundRadius = 12;
        label.Padding = 6;
        label.Shadow = false;
        label.Color = MenuKit.Gold;
        compact.Set(label, (e, room) => e.Place(TextAlign.BottomLeft, 204, 12, room.X - 204 - 252, 44));
        bool muted = AguantaInfo.Instance(_rt) is not { IsSounded: true };
        canvas.AddComponent(new SoundCues
        {
            match = referee.Match, caption = label, fuenteJapo = _kit.Assets.Japanese,
            shown = muted || Accessibility.Read(_rt.Settings).SoundCues == SoundCueMode.Always,
        });
    }

    private void TouchControls(SceneObject canvas, Sphere ball, CompactLayout compact)
    {
        var area = _rt.Scene.Create("JoystickArea", canvas).AddComponent<PointerArea>();
        area.Place(TextAlign.BottomLeft, 0, 0, 560, 430);
        var joy = _kit.Group(area.Object, "Joy", TextAlign.TopLeft, 0, 0, 200, 200);
        var shown = _kit.Group(joy.Object, "Aparecedor", TextAlign.Center, 0, 0, 200, 200);
        shown.Alpha = 0;
        var ring = _kit.Panel(shown.Object, "Ring", TextAlign.Center, 0, 0, 190, 190, new Color(255, 255, 255, 45));
        ring.CornerRadius = 95;
        ring.BorderWidth = 3;
        ring.BorderColor = new Color(255, 255, 255, 120);
        var stick = _rt.Scene.Create("Stick", shown.Object).AddComponent(new Joystick { Radius = 70 });
        stick.Fill();
        var knob = _kit.Panel(stick.Object, "Knob", TextAlign.Center, 0, 0, 76, 76, new Color(255, 255, 255, 190));
        knob.CornerRadius = 38;
        stick.Handle = knob;
        area.Object.AddComponent(new ReposicionaJoystick { joy = joy, js = stick, aparecedor = shown, controls = ball.First.controls });

        var controls = _rt.Scene.Create("HUDControls", canvas).AddComponent(new NewHUDControls
        {
            controls = ball.First.controls, fuenteJapo = _kit.Assets.Japanese,
        });
        var pass = RoundButton(canvas, "PassButton", 200, 40, PassGreen);
        Compact(compact, pass, 128, 12);
        pass.Button.Pressed += controls.PassButtonPressed;
        pass.Button.Released += controls.PassButtonEndPress;
        var shoot = RoundButton(canvas, "ShootButton", 40, 150, ShootBlue);
        Compact(compact, shoot, 12, 100);
        shoot.Button.Pressed += controls.ShootButtonPressed;
        shoot.Button.Released += controls.ShootButtonEndPress;
        controls.txtPass = pass.Caption;
        controls.txtShoot = shoot.Caption;
    }

    private (Button Button, Label Caption) RoundButton(SceneObject canvas, string name, float x, float y, Color color)
    {
        var round = _kit.Button(canvas, name, null, TextAlign.BottomRight, x, y, 140, 140, () => { }, 30, color);
        round.Button.CornerRadius = 70;
        round.Button.Focusable = false;
        round.Button.BorderWidth = 3;
        round.Caption.Fill(16, 16, 16, 16);
        return round;
    }

    /// <summary>On a compact screen a round control is smaller and closer to the corner.</summary>
    private static void Compact(CompactLayout compact, (Button Button, Label Caption) round, float x, float y) =>
        compact.Set(round.Button, (e, _) => ((Panel)e.Place(TextAlign.BottomRight, x, y, CompactRound, CompactRound)).CornerRadius = CompactRound / 2)
            .Place(round.Caption, TextAlign.Center, 0, 0, CompactRound - 24, CompactRound - 24, 26);

    private const float CompactRound = 112;

    /// <summary>
    /// On a compact screen the banner narrows to keep clear of the round controls at the right and stands under the
    /// restart hint, which may show with it; the half-time prompt takes the hint's place.
    /// </summary>
    private void Banners(SceneObject canvas, Cartelones banners, CompactLayout compact)
    {
        banners.fuenteJapo = _kit.Assets.Japanese;
        var second = _kit.Button(canvas, "BotSecond", "", TextAlign.Center, 0, 0, 0, 0, banners.botEmpiezaSegundo, 10, Color.Transparent).Button;
        second.Fill();
        second.BorderWidth = 0;
        second.HoverColor = second.PressedColor = new Color(255, 255, 255, 12);
        second.Focusable = false;
        second.Shortcuts = [_rt.Input.Ui.Shortcut(UiAction.Confirm), PlayerSlots.Anyone(_rt, GameAction.Pass)];
        second.Object.SetActive(false);
        banners.botSecond = second.Object;

        banners.cartel = _kit.Label(canvas, "Cartel", null, 110, TextAlign.Center, 0, -60, 1000, 170, bold: true);
        banners.cartel.Color = MenuKit.Gold;
        compact.Place(banners.cartel, TextAlign.Center, 0, 0, 380, 100, 72);
        banners.cartel.Object.SetActive(false);
        banners.tapToPlay = _kit.Label(canvas, "TapToPlay", null, 36, TextAlign.Center, 0, 70, 900, 60);
        banners.tapToPlay.Background = new Color(0, 0, 0, 120);
        banners.tapToPlay.BackgroundRadius = 14;
        // Where the restart hint stands, which never shows at half time.
        compact.Place(banners.tapToPlay, TextAlign.Top, 0, 74, 440, 50, 28);
        banners.tapToPlay.Object.SetActive(false);
    }

    /// <summary>
    /// The pause panel is a canvas of its own, over the banners and modal: while it shows, a click or a key reaches
    /// only its two controls, never the pass button or the joystick under it. Below them it tells the level.
    /// </summary>
    private void PausePanel(GUITimeGoals clock)
    {
        // A tournament match left half-way is replayed from the start: the quit asks first.
        (clock.panelPausa, clock.txtResume, clock.txtQuit) = Scenes.PausePanel.Build(_rt, _kit, clock.PulsaPausa, clock.Exit,
            () => clock.match?.Setup.Mode == MatchMode.TournamentStage, note: clock.match!.Setup.Level.Caption(_rt));
    }
}
