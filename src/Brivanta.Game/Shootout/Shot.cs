using System.Numerics;
using Brivanta.Game.Content.Shootout;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Scenes;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>
/// The computer's penalty in the saving turn, on the taker's kick rig: its clip's events show the ball on the
/// spot, start the taker's run-up, and at the moment of the kick send a ball at the user's goal.
/// </summary>
public sealed class Shot : Component
{
    /// <summary>Seconds a kicked ball lives, whatever becomes of it.</summary>
    public const float BallLife = 3f;

    /// <summary>The least upward speed of a kick.</summary>
    public const float LeastLift = 3f;

    public SceneObject? ball { get; init; }
    public float speed { get; init; }
    public Vector2 swerveRange { get; init; }

    /// <summary>
    /// 0: the sideways speed is drawn across the whole range. More: the kick goes to one side (a coin says which),
    /// its sideways speed at least this share of the bound — at a post rather than at the keeper.
    /// </summary>
    public float aimWide { get; init; }
    public Vector2 randomForce { get; internal set; }
    public FollowTarget? ballShadow { get; init; }
    public Transform? instantiateTransform { get; init; }
    public Animation? animationTarget { get; init; }
    public Animation? animationTarget2 { get; init; }
    public SceneObject? bola2 { get; init; }
    public SceneObject? panelGoal { get; init; }

    /// <summary>The ball of the last kick, until it is removed.</summary>
    private SceneObject? _kicked;

    /// <summary>Event: the run-up begins; the display ball stands on the spot.</summary>
    public void ShowBall()
    {
        animationTarget2!.Play(ShootoutClips.Kick);
        DisplayBall.Enabled = true;
    }

    /// <summary>Event: the foot meets the ball.</summary>
    public void HideBall() => DisplayBall.Enabled = false;

    private MeshRenderer DisplayBall => instantiateTransform!.Object.GetRequiredComponent<MeshRenderer>();

    /// <summary>Event: the kick. A ball leaves the spot towards the camera with a random sideways and upward part.</summary>
    public void ShootOnce()
    {
        bola2!.GetRequiredComponent<MeshRenderer>().Enabled = false;
        var random = Runtime.Random;
        float sideways = aimWide > 0
            ? (random.Range(0, 2) == 0 ? -1 : 1) * random.Range(swerveRange.X * aimWide, swerveRange.X)
            : random.Range(-swerveRange.X, swerveRange.X);
        float upward = random.Range(LeastLift, swerveRange.Y);
        randomForce = new Vector2(sideways, upward);
        var kicked = Runtime.Scene.Instantiate(ball!, instantiateTransform!.Position, Quaternion.Identity);
        kicked.GetRequiredComponent<Rigidbody>().Velocity = new Vector3(sideways, upward, -speed);
        var controller = kicked.GetRequiredComponent<BallController>();
        controller.goalPanelTransform = panelGoal;
        controller.cartelon = panelGoal!.GetComponentInChildren<Label>();
        ballShadow!.target = kicked.Transform;
        Object.SetActive(false);
        Runtime.Scene.Destroy(kicked, BallLife);
        _kicked = kicked;
    }

    /// <summary>
    /// Event: after the taker's reaction (the length of "angry"), he walks back, and the next ball stands on the spot
    /// once the kicked one has gone: a ball the gloves knocked down lies in sight until it is removed, and two balls
    /// never show at once.
    /// </summary>
    public void UpdateAnimation() => Time.Start(WalkBack(), this);

    private IEnumerator<Wait> WalkBack()
    {
        yield return Wait.ForSeconds(animationTarget![ShootoutClips.Angry].Length);
        animationTarget.Play(ShootoutClips.AnimKick);
        while (_kicked is { IsDestroyed: false }) yield return Wait.NextFrame;
        bola2!.GetRequiredComponent<MeshRenderer>().Enabled = true;
    }
}
