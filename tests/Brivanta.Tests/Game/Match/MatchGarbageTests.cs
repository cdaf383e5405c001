using Brivanta.Game.Presentation;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Match;

[Collection(AllocationCounting.Name)]
public class MatchGarbageTests
{
    [Theory]
    [InlineData(SystemLanguage.Spanish)]
    [InlineData(SystemLanguage.Japanese)]
    public void The_banners_of_a_match_show_without_garbage_from_the_first_time(SystemLanguage language)
    {
        var match = new MatchGame(language: language);
        var banners = match.Referee.GetComponent<Cartelones>()!;
        match.Game.Step(2);
        Action[] shows = [banners.CartelGol, banners.CartelSegundoTiempo, banners.CartelWin, banners.CartelLose, banners.CartelDraw];
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var show in shows)
        {
            show();
            match.Game.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(match.Runtime.Ui.DrawList.Texts().Count > 0);
    }

    [Theory]
    [InlineData(MarkerShape.Arrow)]
    [InlineData(MarkerShape.Number)]
    public void A_match_with_every_reading_aid_on_plays_without_garbage(MarkerShape shape)
    {
        var game = new TestGame(autoplay: true);
        game.Info.ponFalse();
        foreach (var (key, value) in new[] { (Accessibility.MarkerShapeKey, (int)shape), (Accessibility.HighContrastKey, 1), (Accessibility.UiScaleKey, 150) })
            game.Runtime.Settings.SetInt(key, value);
        game.Runtime.Ui.ChosenScale = 1.5f;
        game.Load(Navigator.Match);
        var referee = Brivanta.Game.Rules.InGameState_Script.Of(game.Runtime);
        // Warm: the kick-off, a steered footballer with his marker, the first cues.
        for (int i = 0; i < 1200 && referee.sphere!.First.lastCandidatePlayer == null; i++) game.Step();
        game.Step(600);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void A_match_of_several_people_plays_and_ends_without_garbage(int count, bool versus)
    {
        var game = new TestGame(autoplay: true);
        game.Info.ponFalse();
        game.Runtime.Settings.SetInt(Accessibility.MarkerShapeKey, (int)MarkerShape.Arrow);
        game.Info.People = Brivanta.Game.Simulation.SimulatedPeople.Of(count, versus);
        game.Load(Navigator.Match);
        var referee = Brivanta.Game.Rules.InGameState_Script.Of(game.Runtime);
        var ball = referee.sphere!;
        Assert.Equal(count, ball.people.Length);
        // Warm: every person with a footballer and both sides' first shots (code run for the first time is compiled).
        var record = referee.Record;
        for (int i = 0; i < 6000 && (ball.people.Any(p => p.lastCandidatePlayer == null) || record.LocalSide.Shots == 0 || record.VisitingSide.Shots == 0); i++)
            game.Step();
        game.Step(600);
        var banners = referee.GetComponent<Cartelones>()!;
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(600);
        banners.CartelWin();
        game.Step();
        banners.CartelLose();
        game.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
