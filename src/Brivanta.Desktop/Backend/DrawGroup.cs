using System.Numerics;
using System.Runtime.InteropServices;
using Brivanta.Platform;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Brivanta.Desktop;

/// <summary>
/// What a group of renderers is drawn by: the same blending and faces, and for renderers that are not batched
/// the same look (so static scenery is merged by material); batched renderers may show up to
/// <see cref="DrawGroup.MaxPictures"/> pictures in one group.
/// </summary>
internal readonly record struct DrawGroupKey(bool Batched, bool Transparent, bool DoubleSided, Platform.Texture? Picture, Platform.Color Color, bool Lit)
{
    public static DrawGroupKey Of(MeshRenderer renderer, Platform.Material material) => renderer.Batched
        ? new(true, material.Transparent, material.DoubleSided, null, default, false)
        : new(false, material.Transparent, material.DoubleSided, material.MainTexture, material.Color, material.Lit);
}

/// <summary>
/// Renderers drawn with one call. Their meshes are joined once into one buffer on the card, each vertex in its
/// part's own space with the part's number, colour and picture; every frame only the parts' placements are sent
/// (three matrix rows a part, as rows of a float texture), and only the rows that moved. The joined buffer is
/// made again only when the group's members or their looks change; a member whose vertices change (a net) has
/// its own stretch of the buffer rewritten. A member that is not to be drawn for a while (its object switched off,
/// say the other end of the shootout's stadium, or its renderer) stays in the buffer, parked: its placement rows are
/// zero, so it draws nothing, and coming back sends only its rows again. Buffers only grow.
/// </summary>
internal sealed unsafe class DrawGroup : IGpuResource
{
    public const int MaxPictures = 6;

    /// <summary>The material map (Raylib binds each to a texture unit) that carries the placements.</summary>
    public const int PartsMap = MaxPictures;

    private const int MaxVertices = ushort.MaxValue + 1;
    private const int MaterialMaps = 12;
    private const int RowsPerPart = 3;
    private const int PositionBuffer = 0;
    private const int NormalBuffer = 2;

    // Room for a team's footballers from the start (a few hundred parts).
    private readonly List<MeshRenderer> _members = new(256);
    private readonly List<Platform.Texture?> _pictures = new(MaxPictures);
    private readonly List<int> _slots = new(256);
    private readonly List<bool> _parked = new(256);
    private readonly HashSet<MeshRenderer> _joined = new(256, ReferenceEqualityComparer.Instance);
    private MemberLook[] _built = new MemberLook[256];
    private int _builtCount;
    private int _frameVertices;
    private readonly MaterialMap* _maps = (MaterialMap*)NativeMemory.AllocZeroed(MaterialMaps, (nuint)sizeof(MaterialMap));
    private JoinedVertices _buffers;
    private PartRows _rows;
    private RlMesh _gpu;

    public DrawGroup(DrawGroupKey key) => Key = key;

    public DrawGroupKey Key { get; }

    /// <summary>The next group of the same kind, for what does not fit in this one; it lives and goes with this one.</summary>
    public DrawGroup? Overflow { get; set; }

    public long LastUsedFrame { get; set; }

    public bool IsEmpty => _members.Count == 0;

    /// <summary>This frame's members.</summary>
    public int MemberCount => _members.Count;

    /// <summary>Some member can be seen by the camera this frame.</summary>
    public bool InSight { get; private set; }

    /// <summary>The squared distance from the eye of the farthest member in sight: transparent groups are drawn far to near.</summary>
    public float Farthest { get; private set; }

    public int Triangles => _buffers.IndexCount / 3;

    /// <summary>Whether <paramref name="renderer"/> fits: a picture slot for it and room in 16-bit indices.</summary>
    public bool CanTake(MeshRenderer renderer) =>
        _frameVertices + renderer.Mesh!.VertexCount <= MaxVertices &&
        (_pictures.Contains(renderer.Material!.MainTexture) || _pictures.Count < MaxPictures);

    public void Add(MeshRenderer renderer, bool inSight, float distance)
    {
        var picture = renderer.Material!.MainTexture;
        int slot = _pictures.IndexOf(picture);
        if (slot < 0)
        {
            slot = _pictures.Count;
            _pictures.Add(picture);
        }
        _members.Add(renderer);
        _slots.Add(slot);
        _parked.Add(false);
        _frameVertices += renderer.Mesh!.VertexCount;
        if (!inSight) return;
        InSight = true;
        Farthest = MathF.Max(Farthest, distance);
    }

    /// <summary>Whether <paramref name="renderer"/> is joined in this group's buffer (and may be parked in it).</summary>
    public bool Joined(MeshRenderer renderer) => _joined.Contains(renderer);

    /// <summary>Keeps a joined member that is not drawn this frame in its place, drawing nothing.</summary>
    public void Park(MeshRenderer renderer)
    {
        int slot = _pictures.IndexOf(renderer.Material!.MainTexture);
        if (slot < 0)
        {
            slot = _pictures.Count;
            _pictures.Add(renderer.Material.MainTexture);
        }
        _members.Add(renderer);
        _slots.Add(slot);
        _parked.Add(true);
        _frameVertices += renderer.Mesh!.VertexCount;
    }

    /// <summary>
    /// Brings the card's copy up to date with this frame's members (joined again if they changed, a changed
    /// member's vertices rewritten) and binds the pictures; returns the bytes sent.
    /// </summary>
    public long Prepare(ResourceCache<Platform.Texture, GpuTexture> textures, Texture2D white)
    {
        long sent = 0;
        if (MembersChanged()) sent += Join();
        else sent += RefreshChangedVertices();
        for (int i = 0; i < MaterialMaps; i++) _maps[i] = default;
        for (int i = 0; i < _pictures.Count; i++)
        {
            _maps[i].Texture = _pictures[i] is { } picture ? textures.Current(picture).Texture : white;
            _maps[i].Color = Raylib_cs.Color.White;
        }
        return sent;
    }

    /// <summary>Sends the placements that moved and draws; returns the bytes sent.</summary>
    public long Draw(LitShader shader)
    {
        long sent = _rows.Send(_members, _parked);
        _maps[PartsMap].Texture = _rows.Texture;
        var material = new RlMaterial { Shader = shader.For(_pictures.Count, Key.DoubleSided), Maps = _maps };
        if (Key.DoubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(_gpu, material, Matrix4x4.Identity);
        if (Key.DoubleSided) Rlgl.EnableBackfaceCulling();
        return sent;
    }

    /// <summary>Forgets this frame's members.</summary>
    public void EndFrame()
    {
        _members.Clear();
        _slots.Clear();
        _parked.Clear();
        _pictures.Clear();
        _frameVertices = 0;
        InSight = false;
        Farthest = 0;
    }

    private bool MembersChanged()
    {
        if (_members.Count != _builtCount) return true;
        for (int i = 0; i < _members.Count; i++)
            if (!_built[i].SameLook(_members[i], _slots[i])) return true;
        return false;
    }

    private long Join()
    {
        if (_built.Length < _members.Count) _built = new MemberLook[Math.Max(_members.Count, _built.Length * 2)];
        _buffers.Clear();
        _joined.Clear();
        for (int i = 0; i < _members.Count; i++)
        {
            _built[i] = new MemberLook(_members[i], _slots[i], _buffers.VertexCount);
            _buffers.Append(_members[i], i, _slots[i]);
            _joined.Add(_members[i]);
        }
        _builtCount = _members.Count;
        ReleaseMesh();
        _gpu = _buffers.Upload();
        _rows.Reserve(_members.Count);
        return _buffers.UploadedBytes;
    }

    private long RefreshChangedVertices()
    {
        long sent = 0;
        for (int i = 0; i < _builtCount; i++)
        {
            ref var look = ref _built[i];
            var mesh = look.Mesh;
            if (mesh.Version == look.Version) continue;
            look.Version = mesh.Version;
            _buffers.Rewrite(mesh, look.FirstVertex);
            int size = mesh.VertexCount * sizeof(Vector3), offset = look.FirstVertex * sizeof(Vector3);
            Raylib.UpdateMeshBuffer(_gpu, PositionBuffer, _buffers.Positions + look.FirstVertex, size, offset);
            Raylib.UpdateMeshBuffer(_gpu, NormalBuffer, _buffers.Normals + look.FirstVertex, size, offset);
            sent += 2L * size;
        }
        return sent;
    }

    private void ReleaseMesh()
    {
        // The arrays are ours: Raylib must not free them when it unloads the mesh.
        _gpu.Indices = null;
        if (_gpu.VaoId != 0) Raylib.UnloadMesh(_gpu);
        _gpu = default;
    }

    public void Dispose()
    {
        Overflow?.Dispose();
        ReleaseMesh();
        _buffers.Free();
        _rows.Free();
        NativeMemory.Free(_maps);
    }

    /// <summary>What a member was joined with: a change to any of it but the vertices means joining again.</summary>
    private struct MemberLook(MeshRenderer renderer, int slot, int firstVertex)
    {
        public readonly MeshRenderer Renderer = renderer;
        public readonly Platform.Mesh Mesh = renderer.Mesh!;
        public readonly int Slot = slot;
        public readonly Platform.Color Color = renderer.Material!.Color;
        public readonly bool Lit = renderer.Material!.Lit;
        public readonly int FirstVertex = firstVertex;
        public int Version = renderer.Mesh!.Version;

        public readonly bool SameLook(MeshRenderer renderer, int slot) =>
            renderer == Renderer && renderer.Mesh == Mesh && slot == Slot &&
            renderer.Material!.Color == Color && renderer.Material.Lit == Lit;
    }
}
