using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Desktop;

/// <summary>
/// What a frame draws, gathered from the scene's active objects: opaque and transparent renderers that the camera
/// can see, the batches of batched renderers by material, lines, and the first active light. Its lists are
/// reused from frame to frame.
/// </summary>
internal sealed class RenderQueue : IDisposable
{
    // Room for a whole match from the start (it has some 300 renderers): what the camera sees changes all the
    // time, and a list that grew in the middle of play would allocate.
    private const int Room = 512;

    private readonly ResourceCache<Platform.Material, MeshBatch> _batches = new();

    public List<MeshRenderer> Opaque { get; } = new(Room);

    /// <summary>Transparent renderers with their squared distance from the eye, sorted far to near.</summary>
    public List<(float Distance, MeshRenderer Renderer)> Transparent { get; } = new(Room);

    public List<MeshBatch> OpaqueBatches { get; } = new(Room);

    public List<MeshBatch> TransparentBatches { get; } = new(Room);

    public List<LineRenderer> Lines { get; } = new(Room);

    /// <summary>Renderers left out because the camera cannot see them; their GPU copies are kept all the same.</summary>
    public List<MeshRenderer> OutOfSight { get; } = new(Room);

    public Light? Light { get; private set; }

    private int _layers = -1;
    private ViewFrustum _frustum;

    /// <param name="layers">The camera's culling mask: renderers on other layers are left out.</param>
    /// <param name="frustum">What the camera sees: renderers wholly outside it are left out.</param>
    public void Collect(Scene scene, Vector3 eye, int layers, ViewFrustum frustum)
    {
        _layers = layers;
        _frustum = frustum;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.ActiveInHierarchy) continue;
            var components = obj.Components;
            for (int j = 0; j < components.Count; j++) Consider(components[j], eye);
        }
        Transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
    }

    public void SceneChanged() => _batches.SceneChanged();

    /// <summary>Empties the lists for the next frame and lets go of batches a new scene does not use.</summary>
    public void EndFrame()
    {
        Light = null;
        Opaque.Clear();
        Transparent.Clear();
        OpaqueBatches.Clear();
        TransparentBatches.Clear();
        Lines.Clear();
        OutOfSight.Clear();
        _batches.EndFrame();
    }

    private void Consider(Component component, Vector3 eye)
    {
        switch (component)
        {
            case MeshRenderer { Enabled: true, Mesh: { } mesh, Material: { } material } renderer
                when mesh.Triangles.Length > 0 && (_layers & (1 << renderer.Layer)) != 0:
                if (_frustum.Sees(mesh.Bounds.Transformed(renderer.Transform.LocalToWorld)))
                {
                    Place(renderer, material, eye);
                }
                else
                {
                    if (renderer.Batched) BatchFor(material);
                    OutOfSight.Add(renderer);
                }
                break;
            case Light { Enabled: true } light:
                Light ??= light;
                break;
            case LineRenderer { Enabled: true } line when line.Points.Count > 1:
                Lines.Add(line);
                break;
        }
    }

    private void Place(MeshRenderer renderer, Platform.Material material, Vector3 eye)
    {
        if (renderer.Batched)
        {
            var batch = BatchFor(material);
            if (batch.IsEmpty) (material.Transparent ? TransparentBatches : OpaqueBatches).Add(batch);
            batch.Add(renderer);
        }
        else if (material.Transparent)
        {
            Transparent.Add((Vector3.DistanceSquared(renderer.Transform.Position, eye), renderer));
        }
        else
        {
            Opaque.Add(renderer);
        }
    }

    private MeshBatch BatchFor(Platform.Material material)
    {
        if (_batches.TryGet(material, out var batch)) return batch;
        batch = new MeshBatch(material);
        _batches.Add(material, batch);
        return batch;
    }

    public void Dispose() => _batches.Dispose();
}
