using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Rules;
using Brivanta.Platform;

namespace Brivanta.Game.Replays;

/// <summary>
/// Everything of the match a replay shows: the figures of both sides and both keepers (root placement, and the
/// clip and time that pose them), the loose bodies (the ball, its shadow, the selection ring), both nets and the
/// camera. It writes a moment onto a tape, shows a moment taken from one, and keeps the live match aside while a
/// replay plays so that it stands again exactly as it was. PERF: nothing here allocates after it is made.
/// </summary>
public sealed class ReplayCast
{
    private readonly InGameState_Script _referee;
    private readonly Transform[] _roots;
    private readonly Animation[] _animations;
    private readonly AnimationState[][] _clips;
    private readonly Dictionary<AnimationClip, short> _clipIndex = [];

    // PERF: each figure's clip and its index as last recorded: a clip plays for many frames, so the index is looked
    // up only when it changes.
    private readonly AnimationState?[] _lastClip;
    private readonly short[] _lastIndex;
    private readonly Transform[] _bodies;
    private readonly NetBulge[] _nets;
    private readonly Transform _view;
    private readonly Camera _camera;

    // The live match, kept aside while a replay shows other moments.
    private readonly Transform[] _kept;
    private readonly Placement[] _placements;
    private readonly (AnimationState? Clip, float Time)[] _poses;
    private readonly Vector3?[] _pushes;
    private float _fieldOfView;

    /// <param name="figures">The root of each figure, with its animation.</param>
    /// <param name="bodies">The loose objects: their placement is all there is to them.</param>
    public ReplayCast(InGameState_Script referee, IReadOnlyList<Animation> figures, IReadOnlyList<Transform> bodies,
        IReadOnlyList<NetBulge> nets, Camera camera)
    {
        _referee = referee;
        _animations = [.. figures];
        _roots = [.. figures.Select(a => a.Transform)];
        // PERF: a root's own placement is its place in the world, read without asking for a parent each frame.
        if (Array.Exists(_roots, r => r.Parent != null)) throw new ArgumentException("A figure's root hangs from nothing.", nameof(figures));
        var names = figures.Count > 0 ? figures[0].States.Select(s => s.Name).ToArray() : [];
        _clips = [.. figures.Select(a => names.Select(n => a[n]).ToArray())];
        for (short i = 0; i < names.Length; i++) _clipIndex[_clips[0][i].Clip] = i;
        _bodies = [.. bodies];
        _nets = [.. nets];
        _camera = camera;
        _view = camera.Transform;
        var bones = figures.SelectMany(a => FigureBones.Animated.Select(b => a.Object.FindChild(b)?.Transform).OfType<Transform>());
        _kept = [.. _roots, .. bones, .. _bodies, _view];
        _placements = new Placement[_kept.Length];
        _poses = new (AnimationState?, float)[_animations.Length];
        _lastClip = new AnimationState?[_animations.Length];
        _lastIndex = new short[_animations.Length];
        _pushes = new Vector3?[_nets.Length];
    }

    /// <summary>The cast of a built match: both sides' field players, the keepers, the ball with its shadow and each person's ring, the nets, the camera.</summary>
    public static ReplayCast Of(InGameState_Script referee)
    {
        var people = referee.players.Concat(referee.oponents).Append(referee.keeper!).Append(referee.keeper_oponent!);
        var ball = referee.sphere!;
        var nets = referee.Runtime.Scene.FindComponents<Goal_Script>().Select(g => g.Net!).ToArray();
        return new ReplayCast(referee, [.. people.Select(p => p.GetRequiredComponent<Animation>())],
            [ball.Transform, ball.shadowBall!, .. ball.people.Select(p => p.blobPlayerSelected!)], nets, referee.Object.GetRequiredComponent<Camera>());
    }

    public int Figures => _roots.Length;

    public int Bodies => _bodies.Length;

    public int Nets => _nets.Length;

    /// <summary>A tape for this cast with room for <paramref name="capacity"/> moments.</summary>
    public ReplayTape NewTape(int capacity) => new(capacity, Figures, Bodies, Nets);

    /// <summary>Writes the match as it stands now onto the tape, as its newest moment at game time <paramref name="time"/>.</summary>
    public void Record(ReplayTape tape, double time)
    {
        int i = tape.Append(time, (byte)_referee.Match.state);
        var figures = tape.FiguresAt(i);
        for (int f = 0; f < _roots.Length; f++)
        {
            ref var frame = ref figures[f];
            var root = _roots[f];
            frame.Position = root.LocalPosition;
            frame.Rotation = root.LocalRotation;
            var (clip, clipTime) = _animations[f].Shown;
            if (clip != _lastClip[f])
            {
                _lastClip[f] = clip;
                _lastIndex[f] = clip != null && _clipIndex.TryGetValue(clip.Clip, out short c) ? c : (short)-1;
            }
            frame.Clip = _lastIndex[f];
            frame.ClipTime = clipTime;
        }
        var bodies = tape.BodiesAt(i);
        for (int b = 0; b < _bodies.Length; b++)
        {
            ref var body = ref bodies[b];
            body.Position = _bodies[b].Position;
            body.Rotation = _bodies[b].Rotation;
        }
        for (int n = 0; n < _nets.Length; n++) tape.SetPush(i, n, _nets[n].LastPush);
        ref var view = ref tape.View(i);
        view.Position = _view.Position;
        view.Rotation = _view.Rotation;
        view.FieldOfView = _camera.FieldOfView;
    }

    /// <summary>
    /// Shows the moment <paramref name="share"/> of the way from moment <paramref name="a"/> to moment <paramref name="b"/>
    /// of the tape (0 shows <paramref name="a"/> exactly): places, turns and poses blend, a clip that changes in
    /// between and a net show the nearer moment. The camera is left to the caller.
    /// </summary>
    public void Show(ReplayTape tape, int a, int b, float share)
    {
        if (share <= 0) b = a;
        else if (share >= 1) a = b;
        bool nearerA = share < 0.5f;
        for (int f = 0; f < _roots.Length; f++)
        {
            ref var x = ref tape.Figure(a, f);
            ref var y = ref tape.Figure(b, f);
            var root = _roots[f];
            root.Position = Blend(x.Position, y.Position, a, b, share);
            root.Rotation = a == b ? x.Rotation : Quaternion.Slerp(x.Rotation, y.Rotation, share);
            bool sameClip = x.Clip == y.Clip && y.ClipTime >= x.ClipTime;
            ref var posed = ref (nearerA || sameClip ? ref x : ref y);
            if (posed.Clip < 0) continue;
            float time = sameClip && a != b ? PortableMath.Lerp(x.ClipTime, y.ClipTime, share) : posed.ClipTime;
            _animations[f].Show(_clips[f][posed.Clip], time);
        }
        for (int i = 0; i < _bodies.Length; i++)
        {
            ref var x = ref tape.Body(a, i);
            ref var y = ref tape.Body(b, i);
            _bodies[i].Position = Blend(x.Position, y.Position, a, b, share);
            _bodies[i].Rotation = a == b ? x.Rotation : Quaternion.Slerp(x.Rotation, y.Rotation, share);
        }
        for (int n = 0; n < _nets.Length; n++) _nets[n].Show(tape.Push(nearerA ? a : b, n));
    }

    private static Vector3 Blend(Vector3 x, Vector3 y, int a, int b, float share) => a == b ? x : PortableMath.Lerp(x, y, share);

    /// <summary>Places the camera where a replay looks from.</summary>
    public void Look(Vector3 from, Vector3 at, float fieldOfView)
    {
        _view.Position = from;
        _view.LookAt(at);
        _camera.FieldOfView = fieldOfView;
    }

    /// <summary>Keeps the live match aside, exactly as it stands, before a replay shows other moments.</summary>
    public void KeepLive()
    {
        for (int i = 0; i < _kept.Length; i++) _placements[i] = _kept[i].Save();
        for (int f = 0; f < _animations.Length; f++) _poses[f] = _animations[f].Shown;
        for (int n = 0; n < _nets.Length; n++) _pushes[n] = _nets[n].LastPush;
        _fieldOfView = _camera.FieldOfView;
    }

    /// <summary>Puts the live match back as <see cref="KeepLive"/> found it, bit for bit.</summary>
    public void RestoreLive()
    {
        // The clip that posed each figure first (it poses the bones), then every placement over it.
        for (int f = 0; f < _animations.Length; f++)
            if (_poses[f].Clip is { } clip) _animations[f].Show(clip, _poses[f].Time);
        for (int i = 0; i < _kept.Length; i++) _kept[i].Restore(_placements[i]);
        for (int n = 0; n < _nets.Length; n++) _nets[n].Show(_pushes[n]);
        _camera.FieldOfView = _fieldOfView;
    }

    /// <summary>Where the ball is now (the first body).</summary>
    public Vector3 Ball => _bodies[0].Position;
}
