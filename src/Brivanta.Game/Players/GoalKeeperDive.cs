using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Match;
using Brivanta.Platform;
using static Brivanta.Game.Players.GoalKeeper_Script;

namespace Brivanta.Game.Players;

/// <summary>What the dive volumes in front of a goal share: a fast ball coming at the keeper makes him dive.</summary>
public static class GoalKeeperDive
{
    public const string LeftTag = "GoalKeeper_Jump_Left", RightTag = "GoalKeeper_Jump_Right";

    /// <summary>The angle factor (close to, but not, degrees per radian), and the thresholds of a dive.</summary>
    public const float AngleFactor = 57f, MinAngle = 90f, MinSpeed = 5f;

    /// <summary>True when a ball with this velocity, facing this way, comes at the keeper fast enough to dive.</summary>
    public static bool Comes(Vector3 keeperForward, Vector3 velocity) =>
        velocity.Length() > MinSpeed && Angle(keeperForward, velocity) > MinAngle;

    /// <summary>The angle between the keeper's facing and the ball's flight, by <see cref="AngleFactor"/>; 0 for a still ball.</summary>
    public static float Angle(Vector3 keeperForward, Vector3 velocity)
    {
        float speed = velocity.Length();
        if (speed < 1e-6f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(keeperForward, velocity / speed), -1f, 1f)) * AngleFactor;
    }

    internal static void Try(SceneObject volume, Collider other, GoalKeeper_Script keeper, bool low)
    {
        if (other.Object.Tag != Match.Sides.BallTag) return;
        var body = other.Object.GetRequiredComponent<Rigidbody>();
        if (body.IsKinematic || !Comes(keeper.Transform.Forward, body.Velocity)) return;
        bool left = volume.Tag == LeftTag;
        var (state, clip) = (left, low) switch
        {
            (true, false) => (GoalKeeper_State.JUMP_LEFT, FigureClips.KeeperClearLeftUp),
            (false, false) => (GoalKeeper_State.JUMP_RIGHT, FigureClips.KeeperClearRightUp),
            (true, true) => (GoalKeeper_State.JUMP_LEFT_DOWN, FigureClips.KeeperClearLeftDown),
            (false, true) => (GoalKeeper_State.JUMP_RIGHT_DOWN, FigureClips.KeeperClearRightDown),
        };
        keeper.Dive(state, clip);
    }
}
