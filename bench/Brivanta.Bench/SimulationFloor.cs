using System.Globalization;
using System.Numerics;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Game.Simulation;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>
/// The floors of a whole simulated match, each a copy of this program started by the benchmark on the core the
/// game ran on: the least programs that do what a simulation needs. The world floor starts the runtime, builds
/// the match's physics world (every body and volume of the match scene at kick-off, read from a file the
/// benchmark writes) in an otherwise empty scene and steps it for as many frames as the match ran. The scene floor
/// starts the game's match scene as a simulation does, then switches every game component off and runs the same
/// frames: the game's start-up and the engine's systems without the game's own work.
/// </summary>
internal static class SimulationFloor
{
    public const string WorldMode = "simulation-floor-world", SceneMode = "simulation-floor-scene";
    private const string Scene = "PhysicsFloor";
    private const float Frame = MatchSimulation.Frame;

    public static bool IsChild(string[] args) => args.Length > 0 && args[0] is WorldMode or SceneMode;

    public static int Child(string[] args)
    {
        int frames = int.Parse(args[^1], CultureInfo.InvariantCulture);
        var runtime = args[0] == WorldMode ? WorldAlone(File.ReadAllLines(args[1])) : SceneWithoutGame();
        for (int i = 0; i < frames; i++) runtime.Frame(Frame);
        return 0;
    }

    /// <summary>Writes the physics world of a match at kick-off to <paramref name="path"/>: one line a volume.</summary>
    public static void Describe(string path)
    {
        var runtime = MatchSimulation.StartHeadless(new GameAssets(GameAssets.FindDirectory(), makeSounds: false), 5,
            Screen.Match, null, null, out _, out _);
        var lines = new List<string>();
        var objects = new Dictionary<SceneObject, int>();
        foreach (var collider in runtime.Scene.FindComponents<Collider>())
        {
            if (!collider.IsActiveAndEnabled) continue;
            var t = collider.Transform;
            if (!objects.TryGetValue(collider.Object, out int id)) objects[collider.Object] = id = objects.Count;
            lines.Add(Line(t.Position, t.Rotation, PhysicsMath.WorldScale(t), id) + " " + Volume(collider) + " " + Body(collider.GetComponent<Rigidbody>()));
        }
        File.WriteAllLines(path, lines);
    }

    private static string Line(params object[] parts) => string.Join(' ', parts.Select(Text));

    private static string Text(object part) => part switch
    {
        Vector3 v => Line(v.X, v.Y, v.Z),
        Quaternion q => Line(q.X, q.Y, q.Z, q.W),
        bool b => b ? "1" : "0",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => part.ToString()!,
    };

    private static string Volume(Collider c) => Line(c.IsTrigger, c.Center, c.Bounciness, c.Friction) + " " + c switch
    {
        BoxCollider box => Line("box", box.Size, 0),
        SphereCollider sphere => Line("sphere", sphere.Radius, 0, 0, 0),
        CapsuleCollider capsule => Line("capsule", capsule.Radius, capsule.Height, capsule.Direction, 0),
        _ => throw new InvalidOperationException($"A {c.GetType().Name} has no place in the floor's world."),
    };

    private static string Body(Rigidbody? body) => body == null
        ? "fixed"
        : Line("body", body.Mass, body.Drag, body.AngularDrag, body.UseGravity, body.IsKinematic);

    // Fields of a line: position 0-2, rotation 3-6, scale 7-9, object 10, trigger 11, centre 12-14, bounciness 15,
    // friction 16, kind 17, its three sizes 18-20 and a spare, then "fixed" or "body" and the body's five values.
    private static Runtime WorldAlone(string[] lines)
    {
        var catalog = new SceneCatalog().Add(Scene, rt =>
        {
            var objects = new Dictionary<string, SceneObject>();
            foreach (var line in lines) Build(rt, line.Split(' '), objects);
        });
        var runtime = new Runtime(new HeadlessBackend { RecordsUi = false }, catalog, new RuntimeOptions { Seed = 1, ServeAdverts = false });
        runtime.LoadScene(Scene);
        return runtime;
    }

    private static void Build(Runtime rt, string[] f, Dictionary<string, SceneObject> objects)
    {
        float F(int i) => float.Parse(f[i], CultureInfo.InvariantCulture);
        Vector3 V(int i) => new(F(i), F(i + 1), F(i + 2));
        if (!objects.TryGetValue(f[10], out var obj))
        {
            obj = objects[f[10]] = rt.Scene.Create("Volume");
            obj.Transform.Position = V(0);
            obj.Transform.Rotation = new Quaternion(F(3), F(4), F(5), F(6));
            obj.Transform.LocalScale = V(7);
            if (f[22] == "body")
                obj.AddComponent(new Rigidbody { Mass = F(23), Drag = F(24), AngularDrag = F(25), UseGravity = f[26] == "1", IsKinematic = f[27] == "1" });
        }
        Collider collider = f[17] switch
        {
            "box" => new BoxCollider { Size = V(18) },
            "sphere" => new SphereCollider { Radius = F(18) },
            _ => new CapsuleCollider { Radius = F(18), Height = F(19), Direction = (int)F(20) },
        };
        collider.IsTrigger = f[11] == "1";
        collider.Center = V(12);
        collider.Bounciness = F(15);
        collider.Friction = F(16);
        obj.AddComponent(collider);
    }

    private static Runtime SceneWithoutGame()
    {
        var assets = new GameAssets(GameAssets.FindDirectory(), makeSounds: false);
        assets.PrepareMatch();
        var runtime = MatchSimulation.StartHeadless(assets, 5, Screen.Match, null, null, out _, out _);
        var game = typeof(GameAssets).Assembly;
        foreach (var component in runtime.Scene.FindComponents<Component>())
            if (component.GetType().Assembly == game) component.Enabled = false;
        return runtime;
    }
}
