using Brivanta.Game.Presentation;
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
}
