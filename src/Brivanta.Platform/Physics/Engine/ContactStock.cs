using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Brivanta.Platform;

/// <summary>
/// Stocks the engine's stores of contacts so that a running match allocates none. The engine keeps each body's
/// contacts and connections in sets it makes on the body's first touch and enlarges when more touches come at
/// once, and it makes a new contact whenever its stock of used ones is empty; in a running match either would
/// allocate. So a body new to the engine is given room for a few: contacts with a body of our own, which has no
/// volume, are opened before the engine step of the step that brought the body in. Having no points they push
/// nothing; the engine files them in that step and drops them in the next, keeping them for reuse. They are keyed
/// by body ids, which no volume ever has, so they never meet a real contact and the contact scan passes them over.
/// When the world is made, a stock of contacts with the engine's fixed body is opened and let go: it fills the
/// engine's store of used contacts and gives every part of its contact table room, whatever keys real contacts
/// come with. Then a crowd of bodies is gathered and let go (see <see cref="WarmIslands"/>), so that the engine's
/// island bookkeeping and its tree of volumes have room too.
/// </summary>
internal sealed class ContactStock(World engine)
{
    private const int ContactRoom = 4;
    private const int Stock = 256;

    /// <summary>More bodies than any scene has (a match has 42).</summary>
    private const int Crowd = 64;

    /// <summary>
    /// The bodies of a gathering: an island that took in this many keeps room for 17 (the engine's sets grow
    /// 3, 7, 17), more than ever touch in one knot in play (players and the ball in a scramble).
    /// </summary>
    private const int Gathering = 8;
    private readonly List<JitterBody> _needRoom = [];
    private JitterBody? _roomMaker;

    /// <summary>The body of our own the placeholder contacts are opened with; none before the first body came in.</summary>
    public JitterBody? RoomMaker => _roomMaker;

    public void MakeRoomFor(JitterBody body) => _needRoom.Add(body);

    /// <summary>
    /// Opens the stock of contacts with the fixed body now, before any body of a scene has come in, and lets the
    /// engine file and drop them: PERF: the engine's own bookkeeping then has room from the start, and the first
    /// steps of the first scene with bodies make no garbage.
    /// </summary>
    public void OpenAhead(float dt)
    {
        OpenStock();
        LetGo(dt);
        WarmIslands(dt);
    }

    /// <summary>
    /// Files and drops the placeholder contacts of the bodies that came in, outside any step (see
    /// <see cref="EngineWorld.Prepare"/>, which puts back whatever the engine's steps move).
    /// </summary>
    public void Settle(float dt)
    {
        if (_needRoom.Count == 0) return;
        Open();
        LetGo(dt);
    }

    /// <summary>Opens the placeholder contacts of the bodies that came in since the last engine step.</summary>
    public void Open()
    {
        if (_needRoom.Count == 0) return;
        // The body of our own came with the stock opened ahead, when the world was made.
        var maker = _roomMaker!;
        foreach (var body in _needRoom)
            for (ulong i = 0; i < ContactRoom; i++)
                engine.GetOrCreateArbiter(body.RigidBodyId, maker.RigidBodyId + i, body, maker, out _);
        _needRoom.Clear();
    }

    /// <summary>
    /// PERF: the engine keeps the bodies that touch in islands, each with a set of its bodies, recycles islands
    /// through a pool, and searches an island when a contact ends to see whether it falls apart; the sets, the
    /// pool and the search's queues grow on first need, and the tree of volumes keeps a stack of the places freed
    /// by a volume taken off (a keeper's capsule turning to dive). Here a crowd of bodies, each with a volume,
    /// first gathers around the body of our own, as every body of a new scene does with its placeholders, and is
    /// let go; then, group by group, every island the crowd holds becomes the island a group gathers in, so that
    /// each island the pool hands out later already holds a gathering's worth of bodies; then the crowd leaves,
    /// giving its islands to the pool and its places in the tree to the stack.
    /// </summary>
    private void WarmIslands(float dt)
    {
        var crowd = new JitterBody[Crowd];
        for (int i = 0; i < Crowd; i++)
        {
            var body = crowd[i] = engine.CreateRigidBody();
            body.AffectedByGravity = false;
            var volume = new SphereShape(0.1f);
            body.AddShape(volume);
            engine.DynamicTree.DeactivateProxy(volume);
        }
        Open(crowd, 0, Crowd, _roomMaker!);
        LetGo(dt);
        var roomy = new HashSet<Island>(ReferenceEqualityComparer.Instance);
        var hubs = new List<JitterBody>();
        // Each round makes the island of one body of every group roomy; the other islands move between the
        // group's bodies as they part, so the rounds go on until every island is done (with a bound, whatever the
        // engine does).
        for (int round = 0; round < 4 * Gathering; round++)
        {
            hubs.Clear();
            for (int start = 0; start < Crowd; start += Gathering)
            {
                int hub = Array.FindIndex(crowd, start, Gathering, b => !roomy.Contains(b.Island));
                if (hub < 0) continue;
                hubs.Add(crowd[hub]);
                Open(crowd, start, Gathering, crowd[hub]);
            }
            if (hubs.Count == 0) break;
            LetGo(dt);
            foreach (var hub in hubs) roomy.Add(hub.Island);
        }
        // A body that swaps a volume (the keeper turning to dive) takes one off while it keeps others.
        crowd[0].RemoveShape(crowd[0].Shapes[0], MassInertiaUpdateMode.Preserve);
        foreach (var body in crowd) engine.Remove(body);
    }

    /// <summary>Opens a contact of every body in the range with <paramref name="hub"/>, the hub's island taking them in.</summary>
    private void Open(JitterBody[] crowd, int start, int count, JitterBody hub)
    {
        for (int i = start; i < start + count; i++)
            if (crowd[i] != hub) engine.GetOrCreateArbiter(crowd[i].RigidBodyId, hub.RigidBodyId, crowd[i], hub, out _);
    }

    /// <summary>The engine files the open contacts in one step (the islands merge) and drops them in the next (they part).</summary>
    private void LetGo(float dt)
    {
        engine.Step(dt, multiThread: false);
        engine.Step(dt, multiThread: false);
    }

    private void OpenStock()
    {
        // Dynamic, so that the engine also sizes the connections it keeps between moving bodies.
        _roomMaker = engine.CreateRigidBody();
        _roomMaker.MotionType = MotionType.Dynamic;
        _roomMaker.AffectedByGravity = false;
        var fixedBody = engine.NullBody;
        for (ulong i = 1; i <= Stock; i++)
            engine.GetOrCreateArbiter(fixedBody.RigidBodyId, _roomMaker.RigidBodyId + i, fixedBody, _roomMaker, out _);
    }
}
