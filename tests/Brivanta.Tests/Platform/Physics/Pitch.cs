using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform.Physics;

/// <summary>Builders for the objects the physics tests put on a scene.</summary>
internal static class Pitch
{
    /// <summary>A static ground box whose top face is at y = 0.</summary>
    public static SceneObject Ground(this Scene scene, string tag = "Pitch")
    {
        var ground = scene.Create("Ground");
        ground.Tag = tag;
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        return ground;
    }

    public static Rigidbody Ball(this Scene scene, Vector3 at, float radius = 0.3f, float mass = 1f, bool gravity = true, string name = "Ball")
    {
        var ball = scene.Create(name);
        ball.Transform.Position = at;
        ball.AddComponent<SphereCollider>().Radius = radius;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = gravity;
        body.AngularDrag = 0f;
        return body;
    }

    public static SceneObject Box(this Scene scene, string name, Vector3 at, Vector3 size, bool trigger = false)
    {
        var box = scene.Create(name);
        box.Transform.Position = at;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = trigger;
        return box;
    }

    /// <summary>A kinematic capsule standing along y, moved by its transform like a field player.</summary>
    public static SceneObject Player(this Scene scene, string name, Vector3 at, float radius = 0.35f, float height = 1.8f)
    {
        var player = scene.Create(name);
        player.Transform.Position = at;
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        player.AddComponent<Rigidbody>().IsKinematic = true;
        return player;
    }
}
