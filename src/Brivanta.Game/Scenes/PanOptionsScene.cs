using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>The options: match length and sound; the back key is the generic one.</summary>
public static class PanOptionsScene
{
    public static void Build(Runtime rt, GameAssets assets)
    {
        rt.Scene.Create("Back").AddComponent<Back>();
        var options = rt.Scene.Create("Options").AddComponent<GUIOptions>();
        options.fuenteJapo = assets.Japanese;
        var kit = new MenuKit(rt, assets);
        var canvas = kit.Screen();
        kit.Title(canvas, 48);
        var panel = kit.Panel(canvas, "OptionsPanel", TextAlign.Center, 0, 50, 680, 440).Object;

        options.txtDuracion = kit.Label(panel, "TxtDuracion", null, 34, TextAlign.Top, 0, 30, 600, 50, bold: true);
        options.txtDuracion.Color = MenuKit.Gold;
        options.botMenos = kit.Button(panel, "Shorter", "–", TextAlign.Top, -250, 96, 84, 84, options.MenosTiempo, 44, MenuKit.ButtonDark).Button;
        options.botMas = kit.Button(panel, "Longer", "+", TextAlign.Top, 250, 96, 84, 84, options.MasTiempo, 44, MenuKit.ButtonDark).Button;
        options.txtTiempo = kit.Label(panel, "TxtTiempo", null, 40, TextAlign.Top, 0, 96, 380, 84, bold: true);
        options.txtTiempo.Background = new Color(0, 0, 0, 90);
        options.txtTiempo.BackgroundRadius = 16;
        options.txtTiempo.Padding = 12;

        var sound = kit.Button(panel, "Sound", null, TextAlign.Top, 0, 220, 500, 84, options.cambiaSonido, 34);
        options.txtSound = sound.Caption;
        options.soundLook = SoundSwitch(kit, sound.Button);
        options.txtBack = kit.Button(panel, "BackButton", Words.Get(rt, "back"), TextAlign.Bottom, 0, 32, 280, 72, options.Back, 30, MenuKit.ButtonDark).Caption;

        var resizer = rt.Scene.Create("TextResizer", panel);
        resizer.SetActive(false);
        resizer.AddComponent(new ResizeadorTextos { textos = [options.txtTiempo, options.txtSound] });
        options.textResizer = resizer;
    }

    /// <summary>A switch drawn at the right end of the sound button: a track and a knob that slides to show on or off.</summary>
    private static SwitchLook SoundSwitch(MenuKit kit, Button button)
    {
        var track = kit.Panel(button.Object, "Track", TextAlign.Right, 24, 0, 64, 34);
        track.CornerRadius = 17;
        var knob = kit.Panel(track.Object, "Knob", TextAlign.Center, 0, 0, 26, 26, Color.White);
        knob.CornerRadius = 13;
        // The caption keeps clear of the switch.
        button.Object.GetComponentInChildren<Label>()!.Fill(18, 6, 104, 6);
        return button.Object.AddComponent(new SwitchLook
        {
            button = button, track = track, knob = knob,
            onColor = MenuKit.ButtonGreen, offColor = new Color(51, 56, 68, 235),
            trackOn = new Color(134, 239, 172), trackOff = new Color(100, 106, 118),
        });
    }
}
