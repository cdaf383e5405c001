using System.Numerics;
using Brivanta.Game.Content.Shootout;
using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>
/// A ball the computer kicked at the user's goal. The ball alone judges the kick: a goal when it hits the goal
/// behind the gloves (the screen cracks and shakes), a miss when it flies out, a save when neither has happened
/// 2 s after the kick. It swerves, fading, and spins as it flies.
/// </summary>
public sealed class BallController : Component, ICreated, IStart, IFixedUpdate, ICollisionEnter, ITriggerEnter
{
    /// <summary>What the ball meets, by object name.</summary>
    public const string GoalName = "Goal", GloveName = "Glove", GroundName = "Ground", OutName = "Out";

    /// <summary>The swerve fades by this factor every physics step.</summary>
    public const float SwerveFade = 0.9f;

    /// <summary>Degrees per second the ball turns about its own vertical.</summary>
    public const float Spin = 1000f;

    public const float SavedAfter = 2f, PitchMin = 0.8f, PitchMax = 1.2f;

    /// <summary>A goal shakes the camera by this (up to the shake's maximum).</summary>
    public const float GoalShake = 2f;

    /// <summary>The crack decal faces the camera, lying across the goal.</summary>
    public static readonly Vector3 CrackTurn = new(270, 0, 0);

    public float swerveAmount { get; internal set; }
    public float randomForce;
    public float savedCounter { get; private set; }
    public SceneObject[] glassCrack { get; init; } = [];

    /// <summary>The player asked for calmer effects: no crack flashes over the view when the ball hits the glass.</summary>
    public bool noCrack { get; internal set; }
    public AudioClip? gloveSound { get; init; }
    public AudioClip? ballSound { get; init; }
    public AudioClip? glassSound { get; init; }
    public SceneObject? goalPanelTransform { get; internal set; }
    public Label? cartelon { get; internal set; }
    public Penaltis? penal { get; internal set; }
    public Font? fuenteJapo { get; internal set; }

    private Rigidbody? _body;
    private AudioSource? _sound;

    private float Now => (float)Time.TimeSinceStart;

    public void Created()
    {
        savedCounter = Now;
        _body = Object.GetRequiredComponent<Rigidbody>();
        _sound = Object.GetRequiredComponent<AudioSource>();
        _sound.Pitch = RandomPitch();
    }

    public void Start()
    {
        randomForce = Runtime.Random.Range(-swerveAmount, swerveAmount);
        Captions.Show(Runtime, fuenteJapo, new Caption(cartelon!));
    }

    public void FixedUpdate()
    {
        _body!.AddForce(new Vector3(randomForce, 0, 0));
        randomForce *= SwerveFade;
        Transform.Rotate(Vector3.UnitY, Spin * Time.DeltaTime);
        if (Now <= savedCounter + SavedAfter) return;
        // Saved: the ball can no longer reach the goal.
        Object.GetRequiredComponent<Collider>().Enabled = false;
        Report(false, KickOutcome.Saved, "saved");
        savedCounter = Now;
    }

    public void OnCollisionEnter(in Collision collision)
    {
        switch (collision.Name)
        {
            case GoalName:
                Crack(collision.Point);
                Report(true, KickOutcome.Scored, "goal");
                Runtime.Audio.PlayAt(glassSound!);
                CameraShake.IncreaseMagnitude(Runtime, GoalShake);
                Runtime.Scene.Destroy(Object);
                break;
            case GloveName:
                collision.Object.GetComponent<Animation>()?.Play(ShootoutClips.GloveWobble);
                PadRumble.Feel(Runtime, Feeling.Save);
                _sound!.Clip = gloveSound;
                _sound.Play();
                break;
            case GroundName:
                _sound!.Clip = ballSound;
                _sound.Pitch = RandomPitch();
                _sound.Play();
                break;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Name != OutName) return;
        Report(false, KickOutcome.Wide, "out");
        Runtime.Scene.Destroy(Object);
    }

    private void Crack(Vector3 point)
    {
        // The draw is made either way, so that leaving the crack out leaves every later random draw as it was.
        var template = glassCrack[Runtime.Random.Range(0, glassCrack.Length)];
        if (!noCrack) Runtime.Scene.Instantiate(template, point, Rotations.FromEuler(CrackTurn));
    }

    /// <summary>Tells the controller, found by the camera's name, and shows the banner with the result's word.</summary>
    private void Report(bool scored, KickOutcome outcome, string word)
    {
        penal = Runtime.Scene.Find(Penaltis.ObjectName)!.GetRequiredComponent<Penaltis>();
        penal.HanTirado(scored, outcome);
        cartelon!.Text = Words.Get(Runtime, word);
        goalPanelTransform!.SetActive(true);
    }

    private float RandomPitch() => Runtime.Random.Range(PitchMin, PitchMax);
}
