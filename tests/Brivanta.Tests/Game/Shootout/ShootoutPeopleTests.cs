using Brivanta.Game.Controls;
using Brivanta.Game.Setup;
using Brivanta.Game.Shootout;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Shootout;

/// <summary>People who played the match together take the shootout's kicks and saves in turns, each on his own device.</summary>
public class ShootoutPeopleTests
{
    private static readonly System.Collections.Immutable.ImmutableArray<Person> TwoAtTheKeyboard =
        [new Person(1, Side.Local, PersonDevice.KeyboardLeft), new Person(2, Side.Local, PersonDevice.KeyboardRight)];

    [Fact]
    public void Two_people_take_turns_to_kick_and_to_save_and_only_the_one_whose_turn_it_is_moves_the_pointer()
    {
        var s = new ShootoutGame(people: TwoAtTheKeyboard).Shooting();
        var label = s.Gs.turnLabel!;
        // The first kick is the first person's: his D moves the pointer, the other half's right arrow does not.
        Assert.Equal((0, "P1 to kick"), (s.Gs.Turn, label.Text));
        Assert.True(label.Object.ActiveInHierarchy);
        Assert.Equal(0f, Moved(s, Key.Right));
        Assert.True(Moved(s, Key.D) > 0);

        // Through his kick to the computer's, which the first person saves; then the second person's kick.
        s.Gs.HeTirado(heMarcao: true);
        s.StepSeconds(Penaltis.TurnChange + 0.5f);
        Assert.Equal((Penaltis.InGameState.parando, 0, "P1 to save"), (s.Gs.state, s.Gs.Turn, label.Text));
        s.Gs.HanTirado(haMarcao: false);
        s.StepSeconds(Penaltis.TurnChange + 0.5f);
        Assert.Equal((Penaltis.InGameState.tirando, 1, "P2 to kick"), (s.Gs.state, s.Gs.Turn, label.Text));
        Assert.Equal(0f, Moved(s, Key.D));
        Assert.True(Moved(s, Key.Right) > 0);
        // The next save is the second person's too.
        s.Gs.HeTirado(heMarcao: false);
        s.StepSeconds(Penaltis.TurnChange + 0.5f);
        Assert.Equal((Penaltis.InGameState.parando, 1), (s.Gs.state, s.Gs.Turn));
    }

    [Fact]
    public void One_person_takes_every_turn_with_the_whole_keyboard_and_no_turn_is_named()
    {
        var s = new ShootoutGame().Shooting();
        Assert.False(s.Gs.turnLabel!.Object.ActiveInHierarchy);
        Assert.True(Moved(s, Key.D) > 0);
        s.Gs.HeTirado(heMarcao: true);
        s.StepSeconds(Penaltis.TurnChange + 0.5f);
        s.Gs.HanTirado(haMarcao: true);
        s.StepSeconds(Penaltis.TurnChange + 0.5f);
        Assert.Equal(0, s.Gs.Turn);
        Assert.True(Moved(s, Key.Right) > 0);
    }

    /// <summary>How far right the pointer goes while <paramref name="key"/> is held for a few frames.</summary>
    private static float Moved(ShootoutGame s, Key key)
    {
        s.Step();
        float before = s.Runtime.Input.Mouse?.X ?? 0;
        s.Backend.Hold(key);
        s.Step(10);
        s.Backend.Release(key);
        float after = s.Runtime.Input.Mouse?.X ?? 0;
        s.Step();
        return after - before;
    }
}
