using System.Numerics;
using Brivanta.Desktop;
using Brivanta.Platform;

namespace Brivanta.Tests.Desktop;

public class RenderQueueTests
{
    private static readonly Mesh Quad = new("quad",
        [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [0, 1, 2]);

    private static RenderQueue Collect(Action<Scene> build)
    {
        var queue = new RenderQueue();
        var game = new TestRuntime(rt => build(rt.Scene));
        // The camera at the origin looks along +z: what stands at z = 10 is in sight, what stands behind is not.
        queue.Collect(game.Scene, Vector3.Zero, -1, ViewFrustumTests.Frustum);
        return queue;
    }

    private static void Add(Scene scene, Material material, bool batched, float z = 10)
    {
        var o = scene.Create("part");
        o.Transform.Position = new Vector3(0, 0, z);
        o.AddComponent(new MeshRenderer { Mesh = Quad, Material = material, Batched = batched });
    }

    [Fact]
    public void Scenery_is_merged_by_how_it_looks_and_moving_parts_by_blending_with_up_to_six_pictures()
    {
        var pictures = Enumerable.Range(0, DrawGroup.MaxPictures + 1).Select(i => new Texture("kit" + i, 1, 1)).ToArray();
        using var queue = Collect(scene =>
        {
            // Two goal frames, each with a material of its own that looks the same: one draw.
            Add(scene, new Material("frame_a") { Color = new(245, 245, 245) }, batched: false);
            Add(scene, new Material("frame_b") { Color = new(245, 245, 245) }, batched: false);
            // A grass of another look: a draw of its own.
            Add(scene, new Material("grass") { MainTexture = pictures[0] }, batched: false);
            // Seven teams' parts: six pictures in one draw, the seventh in the next.
            foreach (var picture in pictures) Add(scene, new Material("kit") { MainTexture = picture }, batched: true);
            // Shadows blend: a draw apart from the opaque parts.
            Add(scene, new Material("shadow") { MainTexture = pictures[1], Transparent = true }, batched: true);
        });

        Assert.Equal([2, 1, 6, 1], queue.Opaque.Select(g => g.MemberCount).ToArray());
        Assert.Equal(1, Assert.Single(queue.Transparent).MemberCount);
        Assert.All(queue.Opaque.Concat(queue.Transparent), g => Assert.True(g.InSight));
    }

    [Fact]
    public void A_group_with_every_member_out_of_sight_is_kept_but_not_drawn()
    {
        using var queue = Collect(scene =>
        {
            var behind = new Material("behind");
            Add(scene, behind, batched: false, z: -20);
            Add(scene, behind, batched: false, z: -30);
        });

        Assert.False(Assert.Single(queue.Opaque).InSight);
    }
}
