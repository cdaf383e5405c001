/*
 * Checks what the accessibility options change on screen: the marker's shape, colour and size, the
 * high-contrast pictures and kits, the bars over the carrier's head and the badge of a person
 * whose footballer is out of view. The options go into the settings store before the match scene
 * loads. Frames are then stepped until somebody is steered, and the tests read the scene's
 * materials and the commands in the UI draw list. Positions in that list count down from the top
 * of the window, so a smaller Y is higher up.
 */
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Frontend;
using Brivanta.Game.Players;
using Brivanta.Game.Rules;
using Brivanta.Game.Presentation;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Match;

/// <summary>The steered footballer's marker in the shape and colour the options chose.</summary>
public class MarkerTests
{
    /// <summary>A match played by the built-in player, the options stored first, once a footballer is steered.</summary>
    private static (TestGame Game, InGameState_Script Referee) Playing(MarkerShape shape, int colour)
    {
        var game = new TestGame(autoplay: true);
        game.Runtime.Settings.SetInt(Accessibility.MarkerShapeKey, (int)shape);
        game.Runtime.Settings.SetInt(Accessibility.MarkerColourKey, colour);
        game.Load(Navigator.Match);
        var referee = InGameState_Script.Of(game.Runtime);
        // Waits for the built-in player to be given a footballer and stops at the first frame that
        // has one. Running out of the 1200 frames does not fail here; a test that needs the
        // footballer fails later on the null.
        for (int i = 0; i < 1200 && referee.sphere!.First.lastCandidatePlayer == null; i++) game.Step();
        game.Step(2);
        return (game, referee);
    }

    [Theory]
    [InlineData(MarkerShape.Ring, 0)]
    [InlineData(MarkerShape.Arrow, 2)]
    [InlineData(MarkerShape.Number, 4)]
    public void Only_the_shape_chosen_shows_in_the_colour_chosen(MarkerShape shape, int colour)
    {
        var (game, referee) = Playing(shape, colour);
        var ring = referee.sphere!.First.blobPlayerSelected!.Object.GetRequiredComponent<MeshRenderer>();
        var arrow = TestGame.Assets.Match.MarkerArrow;
        var drawn = game.Runtime.Ui.DrawList.Commands;
        // The ring is an object in the scene that is switched on or off, while the arrow and the
        // number are drawn by the UI. That is why one shape is checked on a renderer and the other
        // two in the draw list.
        Assert.Equal(shape == MarkerShape.Ring, ring.Enabled);
        // The ring's material takes the chosen colour even when another shape is chosen and the
        // ring is disabled.
        Assert.Equal(MarkerColours.Of(colour), ring.Material!.Color);
        var arrows = drawn.Where(c => c.Texture == arrow).ToList();
        Assert.Equal(shape == MarkerShape.Ring ? 0 : 1, arrows.Count);
        Assert.All(arrows, c => Assert.Equal(MarkerColours.Of(colour), c.Color));
        // The Number shape is recognised as a text command reading "1" that has no Source, which
        // keeps texts belonging to a UI element out of the match.
        Assert.Equal(shape == MarkerShape.Number, drawn.Any(c => c is { Kind: UiDrawKind.Text, Text: "1", Source: null }));
    }

    [Fact]
    public void The_arrow_points_down_at_the_steered_footballers_head_and_grows_with_the_ui()
    {
        var (game, referee) = Playing(MarkerShape.Arrow, 0);
        var player = referee.sphere!.First.lastCandidatePlayer!.GetRequiredComponent<Brivanta.Game.Players.Player_Script>();
        var camera = game.Runtime.Scene.MainCamera!;
        var head = camera.WorldToScreenPoint(player.headTransform!.Position);
        // The camera measures Y from the bottom of the screen and the draw list from the top, so
        // the height is turned round: on a screen 720 high, a head at 500 becomes 220.
        float headY = game.Runtime.Device.ScreenHeight - head.Y;
        var arrow = game.Runtime.Ui.DrawList.Commands.Single(c => c.Texture == TestGame.Assets.Match.MarkerArrow).Rect;
        Assert.InRange(head.X, arrow.X, arrow.Right);
        Assert.True(arrow.Bottom < headY, $"the arrow's tip at {arrow.Bottom}, the head at {headY}");
        game.Runtime.Ui.ChosenScale = 2f;
        // The draw list holds what the last frame drew, so a new scale shows in it only after
        // another step.
        game.Step();
        var larger = game.Runtime.Ui.DrawList.Commands.Single(c => c.Texture == TestGame.Assets.Match.MarkerArrow).Rect;
        Assert.Equal(2 * arrow.Width, larger.Width, 0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void High_contrast_tones_the_grass_saturates_the_kits_and_outlines_the_ball_and_the_marker(bool on)
    {
        var game = new TestGame();
        game.Runtime.Settings.SetInt(Accessibility.HighContrastKey, on ? 1 : 0);
        game.Load(Navigator.Match);
        var referee = InGameState_Script.Of(game.Runtime);
        var content = TestGame.Assets.Match;
        var look = content.HighContrast;
        var grass = game.Runtime.Scene.Find("Pitch")!.GetRequiredComponent<MeshRenderer>().Material!.MainTexture;
        var ring = referee.sphere!.First.blobPlayerSelected!.Object.GetRequiredComponent<MeshRenderer>().Material!.MainTexture;
        var kit = referee.localMaterial!.MainTexture!;
        // Pictures are compared by reference: high contrast must swap in its own texture, not an
        // equal-looking copy.
        Assert.Same(on ? look.Pitch : content.PitchPicture, grass);
        Assert.Same(on ? look.SelectionRing : content.SelectionRing, ring);
        Assert.Equal(on, kit.Name.EndsWith("_vivid", StringComparison.Ordinal));
        Assert.Equal(on, referee.sphere.Object.FindChild("BallOutline") != null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_high_contrast_the_match_and_the_selection_dress_the_sides_by_the_saturated_colours(bool on)
    {
        var teams = TestGame.Assets.Teams;
        // For this pair the answer depends on the mode: by the plain colours Uruguay keeps its
        // first kit as the visitor, by the saturated ones it changes to its second.
        int greece = teams.IndexOf("GREECE"), uruguay = teams.IndexOf("URUGUAY");
        var game = TestGame.StartingIn(Navigator.Match, settings: s => s.SetInt(Accessibility.HighContrastKey, on ? 1 : 0), prepare: rt =>
        {
            var info = AguantaInfo.Find(rt);
            info.Setup = MatchSetup.Of(teams, greece, uruguay, info.Length, info.Level, info.Mode);
        });
        var referee = InGameState_Script.Of(game.Runtime);
        var uruguayKit = on ? teams.All[uruguay].SecondKit : teams.All[uruguay].Kit;
        Assert.Same(on ? TestGame.Assets.Vivid(uruguayKit) : uruguayKit, referee.visitMaterial!.MainTexture);

        game.Load(Navigator.TeamSelection);
        var selection = game.Component<GUISelecciona>();
        (selection.seleccion, selection.seleccion2) = (greece, uruguay);
        // The selection screen must choose the same kit as the match but show its plain picture,
        // so this compares with the kit itself and not with its vivid version.
        Assert.Same(uruguayKit, selection.CpuKit);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bars_over_the_carriers_head_grow_with_the_ui_clear_of_his_head_and_the_marker_over_them(bool highContrast)
    {
        var match = new MatchGame(stored: s =>
        {
            s.SetInt(Accessibility.HighContrastKey, highContrast ? 1 : 0);
            s.SetInt(Accessibility.MarkerShapeKey, (int)MarkerShape.Arrow);
        });
        match.OpenPlay();
        var player = match.Local(8);
        // Pins the selection, so that the steered footballer under the arrow and the carrier under
        // the bars stay the same man through the steps below.
        match.KeepActive(player);
        match.Ball.owner = player.Object;
        match.Step(2);
        var bar = TestGame.Assets.Match.StaminaBar;
        var designed = Drawn(match, bar);
        Assert.Equal(10, designed.Bar.Height, 0.01f);
        // One unit of width stands for one point of stamina, rounded down: 87.6 gives 87. The
        // tolerance of 1 allows for a bar drawn from a slightly different value.
        Assert.Equal(MathF.Floor(player.stamina), designed.Bar.Width, 1f);
        foreach (float scale in new[] { 1f, 2f })
        {
            match.Runtime.Ui.ChosenScale = scale;
            match.Step();
            var (stamina, frame, arrow) = Drawn(match, bar);
            // Read again after each step, because player and camera may have moved. The 10 is not
            // scaled: with the point over the head at 200 the foot is 210 at either scale, so a
            // bar 20 high at scale 2 has to grow upwards.
            float s = match.Runtime.Ui.Scale, foot = ScreenY(match, player, 0.8f) + 10;
            Assert.Equal(10 * s, stamina.Height, 0.01f);
            // The pair grows upwards from the foot of the lower bar, clear of the head, and the arrow stands over it.
            Assert.True(stamina.Bottom <= foot + 0.5f, $"the stamina bar's foot at {stamina.Bottom}, the pair's at {foot}");
            Assert.True(arrow.Bottom <= stamina.Y, $"the arrow's tip at {arrow.Bottom}, the bar's top at {stamina.Y}");
            // High contrast: a dark frame round all the length the bar can grow to.
            Assert.Equal(highContrast, frame is { } f && f.X < stamina.X && f.Y < stamina.Y && f.Width >= Player_Script.StaminaHigh * s);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(60f)]
    [InlineData(-60f)]
    public void A_persons_badge_waits_at_the_window_edge_while_his_footballer_is_off_it_below_what_stands_along_the_top(float sideways)
    {
        var game = new TestGame(autoplay: true);
        game.Info.People = Brivanta.Game.Simulation.SimulatedPeople.Of(2, versus: false);
        game.Load(Navigator.Match);
        var ball = InGameState_Script.Of(game.Runtime).sphere!;
        for (int i = 0; i < 1200 && ball.people.Any(p => p.lastCandidatePlayer == null); i++) game.Step();
        game.Step(2);
        // P2's footballer high over the view (over its middle, or off to a side too): off the window's top.
        var second = ball.people[1].lastCandidatePlayer!;
        var camera = game.Runtime.Scene.MainCamera!.Transform;
        // 15 ahead and 40 up lies about 69 degrees above the camera's line of sight, well past the
        // top of the view; the sideways part pushes him towards a corner as well.
        second.Transform.Position = camera.Position + 15 * camera.Forward + 40 * camera.Up + sideways * camera.Right;
        game.Step();
        // Had the selection moved to another footballer, the badge would say nothing about the one
        // placed out of view.
        Assert.Same(second, ball.people[1].lastCandidatePlayer);
        var badge = game.Runtime.Ui.DrawList.Commands.Single(c => c is { Kind: UiDrawKind.Text, Text: "P2" }).Rect;
        Assert.InRange(badge.Y, 0, game.Runtime.Device.ScreenHeight / 2f);
        var top = game.Runtime.Scene.FindComponents<UiElement>().Where(e => e.Object.Name is "Scoreboard" or "ChangeCam" or "Pause").ToList();
        // Makes sure all three elements were found, since the overlap check below would pass on an
        // empty list.
        Assert.Equal(3, top.Count);
        Assert.All(top, e => Assert.False(e.ScreenRect.Overlaps(badge), $"the badge at {badge} covers {e.Object.Name} at {e.ScreenRect}"));
    }

    /// <summary>The stamina bar drawn this frame, the frame under it (if any) and the marker's arrow.</summary>
    private static (Rect Bar, Rect? Frame, Rect Arrow) Drawn(MatchGame match, Texture bar)
    {
        var drawn = match.Runtime.Ui.DrawList.Commands;
        var stamina = drawn.Single(c => c.Texture == bar).Rect;
        // The cast to a nullable makes FirstOrDefault return null when no plain rectangle lies
        // under the bar, instead of an empty rectangle that would look like a frame.
        var frame = drawn.Where(c => c.Kind == UiDrawKind.Rect && c.Source == null && c.Rect.Contains(stamina.Center)).Select(c => (Rect?)c.Rect)
            .FirstOrDefault();
        // High contrast has an arrow picture of its own, so either texture is accepted; Single
        // still fails if none or more than one is drawn.
        var arrow = drawn.Single(c => c.Texture == TestGame.Assets.Match.MarkerArrow || c.Texture == TestGame.Assets.Match.HighContrast.MarkerArrow).Rect;
        return (stamina, frame, arrow);
    }

    /// <summary>Where a point <paramref name="above"/> over the player's head stands on screen, from the window's top.</summary>
    private static float ScreenY(MatchGame match, Player_Script player, float above) =>
        match.Runtime.Device.ScreenHeight - match.Runtime.Scene.MainCamera!.WorldToScreenPoint(player.headTransform!.Position + new System.Numerics.Vector3(0, above, 0)).Y;
}
