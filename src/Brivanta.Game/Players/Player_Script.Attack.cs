using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Match;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Players;

// The computer's ball carrier (of a side no person plays for) runs at goal, passes on a random timer when a team-mate is ahead and shoots in
// range; any field player takes the ball by touching it.
public sealed partial class Player_Script : ICollisionEnter, ICollisionStay
{
    public const float CarrierSpeed = 4f, CarrierTurnRate = 10f;

    /// <summary>The computer shoots within this distance of the goal it attacks, with the goal ahead.</summary>
    public const float ShootingRange = 20f;

    /// <summary>Random wait before the computer carrier's next pass, both ends possible, seconds.</summary>
    public const float PassWaitMin = 1f, PassWaitMax = 5f;

    /// <summary>A ball below this local height is at the feet and can be taken on continuing contact.</summary>
    public const float FootHeight = 0.35f;

    public void Case_Oponent_Attack()
    {
        actualVelocityPlayer = Transform.Forward * 5 * Time.DeltaTime;
        Animation.Play(FigureClips.RunningBall);
        SteerTowards(goalPosition!.Position, CarrierTurnRate, behindRule: false);
        RunForward(CarrierSpeed);
        timeToPass -= Time.DeltaTime;
        if (timeToPass < 0 && NoOneInFront(Mates) && (Cpu.PassFreeOf == 0 || ChooseReceiver() != null))
        {
            timeToPass = Runtime.Random.Range(Cpu.PassWaitMin, Cpu.PassWaitMax);
            state = Player_State.PASSING;
            _kickedFor = null;
            Animation.Play(FigureClips.Pass);
            timeToBeSelectable = AfterKickUnselectable;
            temporallyUnselectable = true;
        }
        float dGoal = Vector3.Distance(Transform.Position, goalPosition.Position);
        if (dGoal < _shootFrom && Transform.InverseTransformPoint(goalPosition.Position).Z > 0)
        {
            state = Player_State.SHOOTING;
            _kickedFor = null;
            Animation.Play(FigureClips.Shoot);
            timeToBeSelectable = AfterKickUnselectable;
            temporallyUnselectable = true;
        }
    }

    /// <summary>True as soon as one of <paramref name="team_players"/> stands ahead of this player (despite the name).</summary>
    public bool NoOneInFront(SceneObject[] team_players)
    {
        foreach (var p in team_players)
            if (Transform.InverseTransformPoint(p.Transform.Position).Z > 0) return true;
        return false;
    }

    public void OnCollisionStay(in Collision collision)
    {
        if (collision.Tag != BallTag || temporallyUnselectable) return;
        match!.Touched(Object);
        TacklePush();
        if (Transform.InverseTransformPoint(sphere!.Transform.Position).Y < FootHeight) TakeBall();
    }

    public void OnCollisionEnter(in Collision collision)
    {
        if (collision.Tag != BallTag || temporallyUnselectable || OwnsBall) return;
        match!.Touched(Object);
        TacklePush();
        TakeBall();
    }

    /// <summary>A sliding tackle pushes the ball on by one unit each contact step.</summary>
    private void TacklePush()
    {
        if (state == Player_State.TACKLE) sphere!.Transform.Position += Transform.Forward;
    }

    private void TakeBall()
    {
        sphere!.Body.Rotation = Quaternion.Identity;
        if (sphere.owner != Object)
        {
            match!.Took(Object, state == Player_State.TACKLE, sphere.owner);
            if (!PeoplesSide) ChooseShootingDistance();
        }
        sphere.owner = Object;
        if (!PeoplesSide) state = Player_State.OPONENT_ATTACK;
    }

    /// <summary>How near the goal the computer's new carrier will go before he shoots.</summary>
    private void ChooseShootingDistance()
    {
        var cpu = Cpu;
        _shootFrom = cpu.ShootFromNearest == cpu.ShootFromFarthest
            ? cpu.ShootFromNearest
            : Runtime.Random.Range(cpu.ShootFromNearest, cpu.ShootFromFarthest);
    }

    private float _shootFrom = ShootingRange;
}
