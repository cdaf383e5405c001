using Brivanta.Platform;
using static Brivanta.Game.Content.Figures.FigureProportions;

namespace Brivanta.Game.Content.Figures;

/// <summary>
/// The body parts' meshes, made once and shared by every figure. Each hangs from its joint (the bone's origin), so
/// turning the bone swings the part; left and right limbs share one mesh. Blocks reach a little past the joints so
/// that bending opens no gaps.
/// </summary>
public static class FigureMeshes
{
    // Rows of the shirt: the collar and shoulders above, the number on the chest's back, the belly below.
    private const int ShoulderRows = 4;
    private const int ChestRows = 19;
    private const int ShirtRows = 32;
    private const int PelvisRows = 10;
    private const int ShortsRows = 16;

    public static Mesh Pelvis { get; } = new MeshSketch()
        .Add(new Block(new(-0.075f, 0.118f, 0.072f), new(0.085f, 0.098f, 0.056f),
            FigureSkins.Shorts(0, PelvisRows), BlockCaps.Bottom))
        .Build("figure_pelvis");

    public static Mesh Abdomen { get; } = new MeshSketch()
        .Add(new Block(new(-0.03f, 0.116f, 0.072f), new(FigureProportions.Abdomen + 0.005f, 0.115f, 0.07f),
            FigureSkins.Shirt(ChestRows, ShirtRows)))
        .Build("figure_abdomen");

    public static Mesh Chest { get; } = new MeshSketch()
        .Add(new Block(new(-0.03f, 0.115f, 0.07f), new(0.14f, 0.128f, 0.076f), FigureSkins.Shirt(ShoulderRows, ChestRows)))
        .Add(new Block(new(0.14f, 0.128f, 0.076f), new(Neck + 0.005f, 0.085f, 0.06f),
            FigureSkins.Shirt(0, ShoulderRows), BlockCaps.Top))
        .Build("figure_chest");

    /// <summary>Neck, face (chin forward a touch) and the crown of hair.</summary>
    public static Mesh Head { get; } = new MeshSketch()
        .Add(new Block(new(-0.02f, 0.028f, 0.03f), new(0.045f, 0.028f, 0.03f), FigureSkins.Skin))
        .Add(new Block(new(0.035f, 0.05f, 0.058f, 0.006f), new(0.155f, 0.062f, 0.07f), FigureSkins.Face, BlockCaps.Bottom))
        .Add(new Block(new(0.155f, 0.064f, 0.072f), new(HeadTop, 0.054f, 0.06f, -0.005f), FigureSkins.Hair, BlockCaps.Top))
        .Build("figure_head");

    /// <summary>The sleeve from the shoulder, bare arm to the elbow.</summary>
    public static Mesh UpperArm { get; } = new MeshSketch()
        .Add(new Block(new(-0.095f, 0.033f, 0.035f), new(0.035f, 0.038f, 0.04f), FigureSkins.Sleeve, BlockCaps.Top))
        .Add(new Block(new(-FigureProportions.UpperArm - 0.005f, 0.026f, 0.028f), new(-0.095f, 0.03f, 0.032f),
            FigureSkins.Skin, BlockCaps.Bottom))
        .Build("figure_upper_arm");

    public static Mesh Forearm { get; } = ForearmWith(FigureSkins.Skin, "figure_forearm");

    /// <summary>A keeper's forearm, the hand in a glove.</summary>
    public static Mesh GlovedForearm { get; } = ForearmWith(FigureSkins.Gloves, "figure_gloved_forearm");

    /// <summary>The shorts' leg with its hem, bare knee below.</summary>
    public static Mesh Thigh { get; } = new MeshSketch()
        .Add(new Block(new(-0.12f, 0.056f, 0.06f), new(0.05f, 0.06f, 0.066f), FigureSkins.Shorts(PelvisRows, ShortsRows)))
        .Add(new Block(new(-FigureProportions.Thigh - 0.01f, 0.04f, 0.044f), new(-0.12f, 0.047f, 0.051f),
            FigureSkins.Skin, BlockCaps.Bottom))
        .Build("figure_thigh");

    public static Mesh Shin { get; } = new MeshSketch()
        .Add(new Block(new(-FigureProportions.Shin, 0.026f, 0.03f), new(0.01f, 0.04f, 0.045f), FigureSkins.Socks, BlockCaps.Top))
        .Build("figure_shin");

    /// <summary>The boot, from the ankle down to the sole, reaching forward to the toe.</summary>
    public static Mesh Foot { get; } = new MeshSketch()
        .Add(new Block(new(-AnkleHeight, 0.034f, 0.08f, 0.035f), new(-0.005f, 0.03f, 0.055f, 0.015f),
            FigureSkins.Boots, BlockCaps.Both))
        .Build("figure_foot");

    private static Mesh ForearmWith(BlockSkin hand, string name) => new MeshSketch()
        .Add(new Block(new(-FigureProportions.Forearm, 0.022f, 0.024f), new(0.015f, 0.027f, 0.029f), FigureSkins.Skin, BlockCaps.Top))
        .Add(new Block(new(-FigureProportions.Forearm - Hand, HalfHand - 0.003f, 0.026f, 0.005f),
            new(-FigureProportions.Forearm + 0.005f, HalfHand, 0.028f), hand, BlockCaps.Bottom))
        .Build(name);
}
