using Brivanta.Game.Frontend;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>A screen that names its scene and leads back to the main menu, for scenes still to be built.</summary>
public static class PlaceholderScene
{
    public static void Build(Runtime rt, GameAssets assets, string sceneName)
    {
        rt.Scene.Create("Back").AddComponent<Back>();
        var kit = new MenuKit(rt, assets);
        var canvas = kit.Screen();
        kit.Title(canvas, 48);
        var panel = kit.Panel(canvas, "Panel", TextAlign.Center, 0, 20, 760, 260).Object;
        kit.Label(panel, "SceneName", sceneName, 64, TextAlign.Center, 0, -20, 700, 90, bold: true).Color = MenuKit.Gold;
        kit.Label(panel, "Hint", "Esc  ·  ←", 28, TextAlign.Bottom, 0, 28, 600, 40).Color = MenuKit.TextSoft;
        kit.BackButton(canvas, () => rt.LoadScene(SceneNames.PanInicio));
    }
}
