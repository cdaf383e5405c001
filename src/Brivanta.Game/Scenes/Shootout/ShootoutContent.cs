using Brivanta.Game.Content.Figures;
using Brivanta.Game.Content.Shootout;
using Brivanta.Game.Content.Sounds;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes.Shootout;

/// <summary>
/// What the shootout adds to the match's content (whose pitch, stands, goals, ball, figures and sounds it reuses):
/// the gloves, the glass cracks, the marks, torches and flags, the glass and countdown sounds, and its clips.
/// Made once per game.
/// </summary>
public sealed class ShootoutContent
{
    public const int CrackVariants = 2;

    public ShootoutContent(Sounds sounds)
    {
        GloveLeft = GloveMesh.Create(right: false);
        GloveRight = GloveMesh.Create(right: true);
        GlovePicture = GloveMesh.Picture();
        Cracks = [.. Enumerable.Range(0, CrackVariants).Select(CrackTexture.Paint)];
        MarkPending = HudPictures.Pending();
        MarkCheck = HudPictures.Check();
        MarkCross = HudPictures.Cross();
        SwipeArrow = HudPictures.SwipeArrow();
        TorchPole = TorchMesh.Pole();
        TorchFlame = TorchMesh.Flame();
        FlagFrames = Content.Shootout.FlagFrames.Paint();
        FlagCloth = Content.Shootout.FlagFrames.Cloth();
        FlagPole = Content.Shootout.FlagFrames.Pole();
        Glass = sounds.Make("glass", Content.Sounds.Glass.Create);
        Beep = sounds.Make("beep", Content.Sounds.Beep.Create);
    }

    /// <summary>The pictures painted in code, to be painted ahead of the first shootout.</summary>
    public IEnumerable<Texture> Pictures => [GlovePicture, .. Cracks, MarkPending, MarkCheck, MarkCross, SwipeArrow, .. FlagFrames];

    public Mesh GloveLeft { get; }
    public Mesh GloveRight { get; }
    public Texture GlovePicture { get; }
    public Texture[] Cracks { get; }
    public Texture MarkPending { get; }
    public Texture MarkCheck { get; }
    public Texture MarkCross { get; }
    public Texture SwipeArrow { get; }
    public Mesh TorchPole { get; }
    public Mesh TorchFlame { get; }
    public Texture[] FlagFrames { get; }
    public Mesh FlagCloth { get; }
    public Mesh FlagPole { get; }
    public AudioClip Glass { get; }
    public AudioClip Beep { get; }

    public AnimationClip TakerKick { get; } = TakerClips.Kick();
    public AnimationClip TakerAngry { get; } = TakerClips.Angry();
    public AnimationClip TakerWalkBack { get; } = TakerClips.WalkBack();
    public AnimationClip RunUpTiming { get; } = TakerClips.RunUpTiming();
    public AnimationClip GloveWobble { get; } = ShootoutClips.GloveWobbleClip();
    public AnimationClip Countdown { get; } = ShootoutClips.CountdownClip();
    public AnimationClip Banner { get; } = ShootoutClips.BannerClip();
    public AnimationClip Crack { get; } = ShootoutClips.CrackClip();
    public AnimationClip Flame { get; } = ShootoutClips.FlameClip();
}
