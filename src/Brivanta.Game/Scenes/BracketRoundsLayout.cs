using Brivanta.Game.Frontend;
using Brivanta.Game.Tournament;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>Builds the bracket shown a stage at a time (<see cref="BracketRounds"/>): a card for each pair of the largest stage, the champion's row and the pager.</summary>
internal static class BracketRoundsLayout
{
    private const int NameSize = 18, ScoreSize = 22, ChampionSize = 28;

    /// <param name="panel">The screen's panel: the cards go in a group of their own there, the pager over them.</param>
    public static BracketRounds Build(MenuKit kit, SceneObject panel)
    {
        var area = kit.Group(panel, "Rounds", TextAlign.TopLeft, 0, 0, 0, 0);
        var rounds = area.Object.AddComponent<BracketRounds>();
        int most = BracketLevels.Teams(BracketLevels.MaxLevel) / 2;
        rounds.pairs = [.. Enumerable.Range(0, most).Select(i => Pair(kit, area.Object, i))];
        (rounds.champion, rounds.championName) = Champion(kit, area.Object);
        area.Object.SetActive(false);
        var pager = kit.Pager(panel, "StagePager", TextAlign.Top, 0, 6, 560, 44, 26);
        pager.Object.SetActive(false);
        rounds.pager = pager;
        return rounds;
    }

    private static BracketRounds.Pair Pair(MenuKit kit, SceneObject area, int index)
    {
        var card = kit.Panel(area, "Pair" + index, TextAlign.TopLeft, 0, 0, 0, 0, BracketView.FilledCard);
        card.CornerRadius = 10;
        card.BorderWidth = 3;
        var left = Side(kit, card.Object, "Left");
        var right = Side(kit, card.Object, "Right");
        var score = kit.Label(card.Object, "Score", null, ScoreSize, TextAlign.Center, 0, 0, 0, 0, bold: true);
        score.Shadow = false;
        score.Color = BracketView.PathGold;
        return new BracketRounds.Pair(card, left, right, score);
    }

    private static BracketRounds.Side Side(MenuKit kit, SceneObject card, string name)
    {
        var shield = card.Runtime.Scene.Create(name + "Shield", card).AddComponent<Image>();
        shield.PreserveAspect = true;
        var label = kit.Label(card, name + "Name", null, NameSize, TextAlign.Left, 0, 0, 0, 0, bold: true);
        label.MinSize = 9;
        // Names sit on their own cards.
        label.Shadow = false;
        return new BracketRounds.Side(shield, label);
    }

    /// <summary>The trophy and the champion's name, on a card of their own under the final.</summary>
    private static (Panel, Label) Champion(MenuKit kit, SceneObject area)
    {
        var card = kit.Panel(area, "ChampionRow", TextAlign.TopLeft, 0, 0, 0, 0, BracketView.FilledCard);
        card.CornerRadius = 10;
        card.BorderWidth = 3;
        card.BorderColor = BracketView.PathGold;
        var trophy = card.Runtime.Scene.Create("Trophy", card.Object).AddComponent<Image>();
        trophy.Sprite = kit.Assets.Trophy;
        trophy.PreserveAspect = true;
        trophy.AnchorMin = trophy.AnchorMax = trophy.Pivot = new(0, 0.5f);
        (trophy.Position, trophy.Size) = (new(10, 0), new(52, 52));
        var name = kit.Label(card.Object, "ChampionName", null, ChampionSize, TextAlign.Center, 0, 0, 0, 0, bold: true);
        name.Fill(72, 4, 72, 4);
        name.Color = BracketView.PathGold;
        card.Object.SetActive(false);
        return (card, name);
    }
}
