using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Desktop;

/// <summary>
/// What a frame draws, gathered from the scene's active objects: the renderers on the camera's layers sorted
/// into draw groups (see <see cref="DrawGroupKey"/>) in the order they are met, lines, and the first active light.
/// A group holds its members whether the camera sees them or not, so that turning the camera joins nothing
/// anew; a group none of whose members is in sight is left out of the frame. A renderer joined in a group that is
/// not drawn this frame (switched off, or its object) stays parked in it, so that switching it off and on joins
/// nothing anew either. Its lists are reused from frame to frame.
/// </summary>
internal sealed class RenderQueue : IDisposable
{
    // Room for every group of a match from the start, so that nothing grows in the middle of play.
    private const int Room = 64;

    private readonly ResourceCache<DrawGroupKey, DrawGroup> _groups = new();

    /// <summary>This frame's groups with members, opaque ones in the order met.</summary>
    public List<DrawGroup> Opaque { get; } = new(Room);

    /// <summary>
    /// This frame's transparent groups, sorted far to near once collected; batched ones (shadows under the
    /// footballers) after the rest, as they lie on the grass under whatever else is see-through.
    /// </summary>
    public List<DrawGroup> Transparent { get; } = new(Room);

    public List<LineRenderer> Lines { get; } = new(Room);

    public Light? Light { get; private set; }

    private int _layers = -1;
    private ViewFrustum _frustum;
    private Vector3 _eye;

    /// <param name="layers">The camera's culling mask: renderers on other layers are left out.</param>
    /// <param name="frustum">What the camera sees: a group with no member in it is left out.</param>
    public void Collect(Scene scene, Vector3 eye, int layers, ViewFrustum frustum)
    {
        _layers = layers;
        _frustum = frustum;
        _eye = eye;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            var components = obj.Components;
            bool active = obj.ActiveInHierarchy;
            for (int j = 0; j < components.Count; j++)
            {
                if (active) Consider(components[j]);
                else if (components[j] is MeshRenderer renderer) ParkIfJoined(renderer);
            }
        }
        Transparent.Sort(static (a, b) => a.Key.Batched != b.Key.Batched ? a.Key.Batched.CompareTo(b.Key.Batched) : b.Farthest.CompareTo(a.Farthest));
    }

    public void SceneChanged() => _groups.SceneChanged();

    /// <summary>Empties the lists for the next frame and lets go of groups a new scene does not use.</summary>
    public void EndFrame()
    {
        Light = null;
        foreach (var group in Opaque) group.EndFrame();
        foreach (var group in Transparent) group.EndFrame();
        Opaque.Clear();
        Transparent.Clear();
        Lines.Clear();
        _groups.EndFrame();
    }

    private void Consider(Component component)
    {
        switch (component)
        {
            case MeshRenderer { Enabled: true, Mesh: { } mesh, Material: { } material } renderer
                when mesh.Triangles.Length > 0 && (_layers & (1 << renderer.Layer)) != 0:
                Place(renderer, mesh, material);
                break;
            case MeshRenderer renderer:
                ParkIfJoined(renderer);
                break;
            case Light { Enabled: true } light:
                Light ??= light;
                break;
            case LineRenderer { Enabled: true } line when line.Points.Count > 1:
                Lines.Add(line);
                break;
        }
    }

    private void Place(MeshRenderer renderer, Platform.Mesh mesh, Platform.Material material)
    {
        var placement = renderer.Transform.LocalToWorld;
        bool inSight = _frustum.Sees(mesh.Bounds.Transformed(placement));
        float distance = Vector3.DistanceSquared(placement.Translation, _eye);
        var group = GroupFor(renderer, material);
        if (group.IsEmpty) (material.Transparent ? Transparent : Opaque).Add(group);
        group.Add(renderer, inSight, distance);
    }

    /// <summary>Parks a renderer that is not drawn this frame in the group it is joined in, if any.</summary>
    private void ParkIfJoined(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh || renderer.Material is not { } material || mesh.Triangles.Length == 0) return;
        if (!_groups.TryGet(DrawGroupKey.Of(renderer, material), out var group)) return;
        while (group != null && !group.Joined(renderer)) group = group.Overflow;
        if (group == null) return;
        if (group.IsEmpty) (material.Transparent ? Transparent : Opaque).Add(group);
        group.Park(renderer);
    }

    /// <summary>The first group of the renderer's kind with room for it, made when there is none.</summary>
    private DrawGroup GroupFor(MeshRenderer renderer, Platform.Material material)
    {
        var key = DrawGroupKey.Of(renderer, material);
        if (!_groups.TryGet(key, out var group))
        {
            group = new DrawGroup(key);
            _groups.Add(key, group);
        }
        while (!group.CanTake(renderer)) group = group.Overflow ??= new DrawGroup(key);
        return group;
    }

    public void Dispose() => _groups.Dispose();
}
