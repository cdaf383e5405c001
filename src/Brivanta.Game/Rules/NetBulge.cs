using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Rules;

/// <summary>
/// A goal net that gives way round a ball: every vertex within <see cref="Radius"/> of the ball, with the ball
/// on the side its normal faces, is pushed towards the ball by d / (d + 0.1) of the way, in the net's own space.
/// The normals stay as the mesh has them.
/// </summary>
public sealed class NetBulge
{
    /// <summary>Vertices within this distance of the ball give way.</summary>
    public const float Radius = 3f;

    /// <summary>Keeps the bulge finite where the ball touches a vertex.</summary>
    public const float Softening = 0.1f;

    private readonly MeshRenderer _net;

    // The mesh keeps the array it is given, so the net is computed into one of two arrays in turn.
    private Vector3[] _bulged, _shown;

    /// <summary>Takes the net's vertices at rest, as it stands now.</summary>
    public NetBulge(MeshRenderer net)
    {
        _net = net;
        Rest = net.Mesh!.Vertices;
        _bulged = new Vector3[Rest.Length];
        _shown = new Vector3[Rest.Length];
    }

    /// <summary>The net's vertices at rest, in its own space.</summary>
    public Vector3[] Rest { get; }

    /// <summary>Where the ball was when it last shaped the net (world), or none while the net has never given way.</summary>
    public Vector3? LastPush { get; private set; }

    /// <summary>
    /// Shapes the net as it was when the ball last pushed it from <paramref name="push"/>, or at rest for none: the
    /// shape a net shows follows from that one point (a replay shows recorded nets this way).
    /// </summary>
    public void Show(Vector3? push)
    {
        if (push == LastPush) return;
        if (push is { } ball) Push(ball);
        else
        {
            LastPush = null;
            Rest.CopyTo(_bulged, 0);
            SetVertices();
        }
    }

    /// <summary>Shapes the net round a ball centred at <paramref name="ball"/> (world). PERF: allocates nothing.</summary>
    public void Push(Vector3 ball)
    {
        LastPush = ball;
        var net = _net.Transform;
        var mesh = _net.Mesh!;
        var local = net.InverseTransformPoint(ball);
        var normals = mesh.NormalSpan;
        var toWorld = net.LocalToWorld;
        for (int i = 0; i < Rest.Length; i++)
        {
            var o = Rest[i];
            float d = Vector3.Distance(PortableMath.TransformPoint(o, toWorld), ball);
            var v = local - o;
            _bulged[i] = d >= Radius || Vector3.Dot(v, normals[i]) <= 0 ? o : o + v / (d + Softening);
        }
        SetVertices();
    }

    private void SetVertices()
    {
        _net.Mesh!.SetVertices(_bulged);
        (_bulged, _shown) = (_shown, _bulged);
    }
}
