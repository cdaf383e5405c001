using Jitter2;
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
/// The first time, a stock of contacts with the engine's fixed body is opened too: it fills the engine's store of
/// used contacts and gives every part of its contact table room, whatever keys real contacts come with.
/// </summary>
internal sealed class ContactStock(World engine)
{
    private const int ContactRoom = 4;
    private const int Stock = 256;
    private readonly List<JitterBody> _needRoom = [];
    private JitterBody? _roomMaker;

    /// <summary>The body of our own the placeholder contacts are opened with; none before the first body came in.</summary>
    public JitterBody? RoomMaker => _roomMaker;

    public void MakeRoomFor(JitterBody body) => _needRoom.Add(body);

    /// <summary>Opens the placeholder contacts of the bodies that came in since the last engine step.</summary>
    public void Open()
    {
        if (_needRoom.Count == 0) return;
        if (_roomMaker == null)
        {
            // Dynamic, so that the engine also sizes the connections it keeps between moving bodies.
            _roomMaker = engine.CreateRigidBody();
            _roomMaker.MotionType = MotionType.Dynamic;
            _roomMaker.AffectedByGravity = false;
            var fixedBody = engine.NullBody;
            for (ulong i = 1; i <= Stock; i++)
                engine.GetOrCreateArbiter(fixedBody.RigidBodyId, _roomMaker.RigidBodyId + i, fixedBody, _roomMaker, out _);
        }
        foreach (var body in _needRoom)
            for (ulong i = 0; i < ContactRoom; i++)
                engine.GetOrCreateArbiter(body.RigidBodyId, _roomMaker.RigidBodyId + i, body, _roomMaker, out _);
        _needRoom.Clear();
    }
}
