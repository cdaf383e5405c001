/*
 * Checks ReplayTape as a ring of fixed size: once it is full each append drops the oldest moment,
 * and index 0 is the oldest still held. Filled() writes a moment's number into its time, phase,
 * figure, body and push, so the tests can tell from the values alone which moments survived, which
 * one a time falls on and which a copy took.
 */
using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Replays;

namespace Brivanta.Tests.Game.Replays;

public class ReplayTapeTests
{
    /// <summary>A tape of four moments, each moment n at time n with its figure at x = n.</summary>
    private static ReplayTape Filled(int moments, int capacity = 4)
    {
        var tape = new ReplayTape(capacity, figures: 1, bodies: 1, nets: 1);
        for (int n = 0; n < moments; n++)
        {
            // The index holds only until the next append on a full tape: with eleven moments in
            // four places, moment 9 is written at index 3 and read back at 2.
            int i = tape.Append(n, (byte)(n % 7));
            tape.Figure(i, 0).Position = new Vector3(n, 0, 0);
            tape.Body(i, 0).Position = new Vector3(0, n, 0);
            tape.SetPush(i, 0, n % 2 == 0 ? new Vector3(0, 0, n) : null);
        }
        return tape;
    }

    [Theory]
    [InlineData(3, new double[] { 0, 1, 2 })]
    [InlineData(4, new double[] { 0, 1, 2, 3 })]
    [InlineData(5, new double[] { 1, 2, 3, 4 })]
    [InlineData(11, new double[] { 7, 8, 9, 10 })]
    public void A_full_tape_keeps_the_latest_moments_oldest_first_with_what_each_holds(int recorded, double[] kept)
    {
        var tape = Filled(recorded);
        Assert.Equal(kept, Enumerable.Range(0, tape.Count).Select(tape.TimeAt));
        for (int i = 0; i < tape.Count; i++)
        {
            int n = (int)kept[i];
            Assert.Equal((byte)(n % 7), tape.PhaseAt(i));
            Assert.Equal(n, tape.Figure(i, 0).Position.X);
            Assert.Equal(n, tape.Body(i, 0).Position.Y);
            Assert.Equal(n % 2 == 0 ? new Vector3(0, 0, n) : null, tape.Push(i, 0));
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => tape.TimeAt(tape.Count));
    }

    /// <summary>
    /// Eleven moments in four places leave times 7 to 10, so 9.99 falls on index 2; a time before
    /// the oldest or past the newest gives the first or last index.
    /// </summary>
    [Theory]
    [InlineData(-1.0, 0)]
    [InlineData(7.0, 0)]
    [InlineData(7.5, 0)]
    [InlineData(9.0, 2)]
    [InlineData(9.99, 2)]
    [InlineData(42.0, 3)]
    public void The_moment_at_a_time_is_the_last_one_not_after_it(double time, int index)
    {
        var tape = Filled(11);
        Assert.Equal(index, tape.IndexAt(time));
    }

    [Fact]
    public void A_copy_takes_the_moments_asked_for_or_the_latest_of_them_that_fit()
    {
        var ring = Filled(11, capacity: 8);
        var clip = new ReplayTape(3, 1, 1, 1);
        clip.CopyFrom(ring, 1, 2);
        Assert.Equal(new double[] { 4, 5 }, Enumerable.Range(0, clip.Count).Select(clip.TimeAt));
        // Both indexes are inclusive: 0 to 7 covers moments 3 to 10, of which the latest three
        // fit, and they replace the two copied before.
        clip.CopyFrom(ring, 0, 7);
        Assert.Equal(new double[] { 8, 9, 10 }, Enumerable.Range(0, clip.Count).Select(clip.TimeAt));
        Assert.Equal(10, clip.Figure(2, 0).Position.X);
        Assert.Null(clip.Push(1, 0));
        Assert.Throws<ArgumentException>(() => clip.CopyFrom(new ReplayTape(8, 2, 1, 1), 0, 0));
    }
}
