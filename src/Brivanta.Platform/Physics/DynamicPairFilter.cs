using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Brivanta.Platform;

/// <summary>
/// Keeps only shape pairs with a dynamic body in them. The engine would drop the others later anyway, but
/// twenty-odd kinematic players all standing on the pitch box would cost it half of every step first.
/// </summary>
internal sealed class DynamicPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is RigidBodyShape { RigidBody: var a } && proxyB is RigidBodyShape { RigidBody: var b } &&
        (a.MotionType == MotionType.Dynamic || b.MotionType == MotionType.Dynamic);
}
