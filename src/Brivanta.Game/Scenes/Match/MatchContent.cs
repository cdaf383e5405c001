using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes.Match;

/// <summary>The meshes, pictures and sounds of the match, made once per game and shared by every match.</summary>
public sealed class MatchContent
{
    /// <summary>Pixels per world unit of the pitch picture: crisp lines from the broadcast camera.</summary>
    private const int PitchDetail = 8;

    /// <param name="sounds">Makes the sounds; without, every sound is a moment of silence (headless runs).</param>
    public MatchContent(Sounds sounds)
    {
        PitchPicture = PitchTexture.Paint(PitchDetail);
        StandPicture = StandTexture.Paint();
        BoardPicture = BoardTexture.Paint();
        BallPicture = BallTexture.Paint();
        NetPicture = NetTexture.Paint();
        Pitch = PitchMesh.Create();
        GoalFrame = GoalMeshes.Frame();
        Stands = StandMeshes.Stands();
        Floodlights = StandMeshes.Floodlights();
        FloodlightPicture = FloodlightTexture.Paint();
        Boards = StandMeshes.Boards();
        Ball = BallMesh.Create();
        Flat = FlatQuad.Create();
        Shadow = ShadowTexture.Paint(64);
        SelectionRing = SelectionRingTexture.Paint(64);
        MarkerArrow = MarkerArrowTexture.Paint(64);
        _highContrast = new(() => new HighContrastLook(this));
        PlayerMarker = MarkerMeshes.PlayerMarker();
        BallMarker = MarkerMeshes.BallArrow();
        StaminaBar = Solid("stamina_bar", new Color(74, 222, 128));
        PowerBar = Solid("power_bar", new Color(251, 146, 60));
        Whistle = sounds.Make("whistle", Content.Sounds.Whistle.Create);
        TripleWhistle = sounds.Make("triplewhistle", Content.Sounds.TripleWhistle.Create);
        Kick = sounds.Make("kick", Content.Sounds.Kick.Create);
        Glove = sounds.Make("glove", Content.Sounds.Glove.Create);
        Net = sounds.Make("net", Content.Sounds.Net.Create);
        Crowd = sounds.InBackground("crowd", CrowdBed.Create);
        GoalCheer = sounds.InBackground("goal_cheer", Content.Sounds.GoalCheer.Create);
    }

    /// <summary>The pictures painted in code, to be painted ahead of the first match (see <see cref="GameAssets.PreparePictures"/>).</summary>
    public IEnumerable<Texture> Pictures =>
        [PitchPicture, StandPicture, BoardPicture, BallPicture, NetPicture, FloodlightPicture, Shadow, SelectionRing, MarkerArrow];

    public Mesh Pitch { get; }
    public Texture PitchPicture { get; }
    public Mesh GoalFrame { get; }
    public Texture NetPicture { get; }
    public Mesh Stands { get; }
    public Texture StandPicture { get; }
    public Mesh Floodlights { get; }
    public Texture FloodlightPicture { get; }
    public Mesh Boards { get; }
    public Texture BoardPicture { get; }
    public Mesh Ball { get; }
    public Texture BallPicture { get; }
    public Mesh Flat { get; }
    public Texture Shadow { get; }
    public Texture SelectionRing { get; }
    public Texture MarkerArrow { get; }

    private readonly Lazy<HighContrastLook> _highContrast;

    /// <summary>The match's pictures and meshes for the high-contrast look, made the first time a match wants them.</summary>
    public HighContrastLook HighContrast => _highContrast.Value;

    /// <summary>The grass toned down, the marker with a wider outline, the ball's outline.</summary>
    public sealed class HighContrastLook(MatchContent content)
    {
        /// <summary>How far the ball's outline stands off it, in scene units.</summary>
        public const float BallRim = 0.045f;

        public Texture Pitch { get; } = Content.Art.HighContrast.Toned(content.PitchPicture);
        public Texture SelectionRing { get; } = SelectionRingTexture.Paint(64, rim: 2.2f * SelectionRingTexture.Rim);
        public Texture MarkerArrow { get; } = MarkerArrowTexture.Paint(64, outline: 2f * MarkerArrowTexture.Outline);
        public Mesh BallOutline { get; } = Content.Art.HighContrast.Outline(content.Ball, BallRim);
    }
    public Mesh PlayerMarker { get; }
    public Mesh BallMarker { get; }
    public Texture StaminaBar { get; }
    public Texture PowerBar { get; }
    public AudioClip Whistle { get; }
    public AudioClip TripleWhistle { get; }
    public AudioClip Kick { get; }
    public AudioClip Glove { get; }
    public AudioClip Net { get; }

    /// <summary>The crowd and the cheer take a second or more each to make, so they are made in the background.</summary>
    public AudioClip Crowd { get; private init; } = null!;
    public AudioClip GoalCheer { get; private init; } = null!;

    /// <summary>A net deforms on its own, so each goal gets a fresh net mesh.</summary>
    public static Mesh NewNet() => GoalMeshes.Net();

    private static Texture Solid(string name, Color color)
    {
        var t = new Texture(name, 4, 4);
        t.Fill(color);
        return t;
    }
}
