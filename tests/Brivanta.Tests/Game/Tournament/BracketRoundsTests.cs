using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Tournament;

/// <summary>The bracket screen at a size in which the whole tree would be too small to read: the bracket a stage at a time.</summary>
public class BracketRoundsTests
{
    /// <summary>A tournament of sixteen whose user (team 1, from slot 31) won <paramref name="stages"/> stages, on the bracket screen at <paramref name="scale"/>.</summary>
    private static TestGame Open(int stages, float scale, SystemLanguage language = SystemLanguage.English, (int, int)? window = null)
    {
        var game = new TestGame(language, backend: new HeadlessBackend(metrics: FontFileMetrics.Shared));
        if (window is { } size) game.Backend.ScreenSize = size;
        game.Runtime.Ui.ChosenScale = scale;
        StoredTournaments.Fresh(game.Runtime.Settings, 3, user: 1);
        StoredTournaments.Advance(game.Runtime.Settings, stages);
        (game.Info.juegaTorneo, game.Info.nuevoTorneo) = (true, false);
        game.Load(Navigator.Bracket);
        return game;
    }

    private static bool Shown(TestGame game, string name) => game.Runtime.Scene.Find(name) is { ActiveInHierarchy: true };

    private static string Country(TestGame game, int team) =>
        Words.Get(game.Runtime, game.Component<ControladorTorneo>().catalogo!.All[team - 1].Country)!;

    [Fact]
    public void The_stages_open_on_the_users_next_match_and_the_keys_go_through_them()
    {
        var game = Open(stages: 2, scale: 2f);
        var rounds = game.Component<BracketRounds>();
        Assert.True(Shown(game, "Rounds") && Shown(game, "StagePager"));
        Assert.False(Shown(game, "Bracket3") || Shown(game, "Title"));
        // From slot 31 through 15 to 7: the semi-final against slot 6, the second pair of its stage, in the right column.
        Assert.Equal(2, rounds.stage);
        Assert.Equal("Semi-final", rounds.pager!.caption!.Text);
        var pair = rounds.pairs[1];
        Assert.Equal(BracketView.PathGold, pair.Card.BorderColor);
        Assert.Equal(Country(game, 1), pair.Right.Name.Text);
        Assert.Equal(BracketView.PathGold, pair.Right.Name.Color);
        Assert.Equal(BracketView.RivalRed, pair.Left.Name.Color);
        Assert.Equal(Color.Transparent, rounds.pairs[0].Card.BorderColor);
        Assert.False(rounds.pairs[2].Card.Object.ActiveSelf);

        // The keys: the first shows the focus on play, Up takes it to the pager, Left and Right go through the stages.
        game.Press(Key.Down, Key.Up);
        Assert.Equal("StagePager", game.FocusedName);
        game.Press(Key.Left, Key.Left);
        Assert.Equal((0, "Round of 16"), (rounds.stage, rounds.pager.caption.Text));
        Assert.All(rounds.pairs, p => Assert.True(p.Card.Object.ActiveSelf));
        // The user's first opponent, in slot 30, went out: faded; the user and the winners of the other pairs are not.
        var first = rounds.pairs[7];
        Assert.True(first.Left.Name.Color.A < 255 && first.Left.Shield.Tint == BracketView.OutTint);
        Assert.Equal(BracketView.PathGold, first.Right.Name.Color);
        Assert.Equal(255, rounds.pairs[0].Left.Name.Color.A);
        game.Press(Key.Left);
        Assert.Equal(0, rounds.stage);
        game.Press(Key.Right, Key.Right, Key.Right, Key.Right);
        Assert.Equal((3, "Final"), (rounds.stage, rounds.pager.caption.Text));
        Assert.Null(rounds.pairs[0].Left.Name.Text);
        Assert.False(rounds.champion!.Object.ActiveSelf);
        // Enter goes on, from the final back to the first stage; Down gives the focus back to the buttons.
        game.Press(Key.Enter);
        Assert.Equal(0, rounds.stage);
        game.Press(Key.Down);
        Assert.StartsWith("Boton", game.FocusedName);
    }

    [Fact]
    public void A_finished_tournament_shows_its_final_and_champion_without_the_pager()
    {
        var game = Open(stages: 4, scale: 2f);
        var rounds = game.Component<BracketRounds>();
        Assert.Equal(3, rounds.stage);
        Assert.False(Shown(game, "StagePager"));
        Assert.True(Shown(game, "TxtWinner"));
        Assert.True(rounds.champion!.Object.ActiveSelf);
        Assert.Equal(Country(game, 1), rounds.championName!.Text);
        Assert.Empty(UiLayout.Problems(game.Runtime));
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.25f, true)]
    [InlineData(2f, true)]
    public void The_whole_tree_shows_while_it_can_be_drawn_near_the_size_chosen(float scale, bool stages)
    {
        var game = Open(stages: 1, scale: scale);
        Assert.Equal(!stages, Shown(game, "Bracket3"));
        Assert.Equal(stages, Shown(game, "Rounds"));
        Assert.Equal(!stages, Shown(game, "Title"));
        // Back to the designed size: the tree again, the heading in its place.
        game.Runtime.Ui.ChosenScale = 1f;
        game.Step(2);
        Assert.True(Shown(game, "Bracket3") && Shown(game, "Title") && !Shown(game, "StagePager"));
    }

    [Theory]
    [InlineData(SystemLanguage.Spanish)]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Japanese)]
    public void Every_stage_lays_out_clear_at_the_larger_sizes(SystemLanguage language)
    {
        var problems = new List<string>();
        foreach (var window in new[] { (1280, 720), (800, 600) })
            foreach (float scale in new[] { 1.25f, 1.5f, 2f })
            {
                var game = Open(stages: 3, scale, language, window);
                var rounds = game.Component<BracketRounds>();
                while (rounds.stage > 0) Frontend.MenuTests.Click(game, "StagePagerPrevious");
                for (int stage = 0; stage < rounds.Stages; stage++)
                {
                    Assert.Equal(stage, rounds.stage);
                    problems.AddRange(UiLayout.Problems(game.Runtime).Select(p => $"{window} at {scale:P0}, stage {stage}: {p}"));
                    Frontend.MenuTests.Click(game, "StagePagerNext");
                }
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
