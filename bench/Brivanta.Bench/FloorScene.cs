using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Scenes.Match;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>
/// The least scene that draws what a match frame draws, through the game's own backend and shader: the lit,
/// textured, mipmapped pitch covering the window as one mesh (seen from the match camera's kick-off place), one
/// static mesh that brings the triangles up to a match frame's, and a HUD of the match HUD's boxes and lines of
/// text, where the match drew them. What a match frame costs beyond this is the game's own.
/// </summary>
internal static class FloorScene
{
    public const string Name = "Floor";

    /// <summary>The match's floodlight, as the first half has it.</summary>
    private static readonly Vector3 LightAngles = new(55, 140, 0);

    /// <param name="pitch">Where the pitch comes from; none for the floor of a screen with no 3D scene (the bracket).</param>
    /// <param name="triangles">The triangles a match frame submits.</param>
    /// <param name="hud">The match HUD's draw list: its boxes and pictures come back as boxes, its text as the same text.</param>
    public static Runtime Start(IBackend backend, MatchContent? pitch, long triangles, IReadOnlyList<UiDrawCommand> hud)
    {
        var catalog = new SceneCatalog().Add(Name, rt => Build(rt, pitch, triangles, hud));
        var runtime = new Runtime(backend, catalog, new RuntimeOptions { Seed = 1, ServeAdverts = false });
        runtime.LoadScene(Name);
        return runtime;
    }

    private static void Build(Runtime rt, MatchContent? content, long triangles, IReadOnlyList<UiDrawCommand> hud)
    {
        rt.Scene.Create("Hud").AddComponent(new HudReplay([.. hud]));
        if (content == null) return;
        var eye = rt.Scene.Create("Camera");
        eye.Tag = "MainCamera";
        eye.Transform.Position = new Vector3(0, 0.3f, 0) + FootballMatchScene.FirstHalfOffset;
        eye.Transform.LookAt(Vector3.Zero);
        eye.AddComponent(new Camera { FieldOfView = FootballMatchScene.NormalFieldOfView, NearClip = 0.5f, FarClip = 300f, Background = new(14, 20, 38) });
        var light = rt.Scene.Create("Light");
        light.Transform.LocalEulerAngles = LightAngles;
        light.AddComponent(new Light { Color = new(255, 250, 235), Intensity = 1.05f, Ambient = new(92, 98, 120) });
        var pitch = content.Pitch;
        rt.Scene.Create("Pitch").AddComponent(new MeshRenderer { Mesh = pitch, Material = new Material("grass") { MainTexture = content.PitchPicture } });
        long rest = triangles - pitch.Triangles.Length / 3;
        if (rest > 0) rt.Scene.Create("Mesh").AddComponent(new MeshRenderer { Mesh = Patch((int)rest), Material = new Material("patch") });
    }

    /// <summary>A small flat patch by the centre spot made of at least <paramref name="triangles"/> triangles.</summary>
    private static Mesh Patch(int triangles)
    {
        int quads = (triangles + 1) / 2, columns = (int)MathF.Ceiling(MathF.Sqrt(quads)), rows = (quads + columns - 1) / columns;
        var vertices = new List<Vector3>();
        var indices = new List<ushort>();
        for (int r = 0; r <= rows; r++)
            for (int c = 0; c <= columns; c++)
                vertices.Add(new Vector3(2f * c / columns - 1, 0.01f, 2f * r / rows - 1));
        for (int q = 0; q < quads; q++)
        {
            int r = q / columns, c = q % columns, a = r * (columns + 1) + c, b = a + columns + 1;
            indices.AddRange([(ushort)a, (ushort)b, (ushort)(a + 1), (ushort)(a + 1), (ushort)b, (ushort)(b + 1)]);
        }
        var up = Enumerable.Repeat(Vector3.UnitY, vertices.Count).ToArray();
        var uvs = vertices.Select(v => new Vector2(v.X, v.Z) * 0.5f + new Vector2(0.5f)).ToArray();
        return new Mesh("floor_patch", [.. vertices], up, uvs, [.. indices]);
    }

    /// <summary>Draws the captured HUD again every frame: boxes where it drew boxes or pictures, its text as it stood.</summary>
    private sealed class HudReplay(UiDrawCommand[] commands) : Component, IGui
    {
        public void OnGui(Gui gui)
        {
            var list = Runtime.Ui.DrawList;
            foreach (var command in commands)
                list.Add(command.Kind == UiDrawKind.Texture ? command with { Kind = UiDrawKind.Rect, Texture = null } : command);
        }
    }
}
