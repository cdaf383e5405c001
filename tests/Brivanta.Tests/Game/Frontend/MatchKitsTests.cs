/*
 * Measures whether kits, keepers and ball can be told apart in each pairing of teams, and whether
 * the catalogue's choice of kit follows from that. MainColors reduces a kit picture to its large
 * colours, BallColors reduces the ball to two tones, and Apart gives the smallest difference
 * between two sets of colours. The large test works these sets out once per kit and then compares
 * them for each user and computer team, while the smaller ones pin known pairings, the lookup by
 * country and the absence of allocations. The catalogue is shared by the tests and is only read.
 */
using Brivanta.Game.Content.Art;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Setup;
using Brivanta.Platform;
using Xunit.Abstractions;

namespace Brivanta.Tests.Game.Frontend;

/// <summary>
/// Every pairing of the catalogue, measured on the pictures the players actually wear: a kit's main colours are
/// the colours that cover at least a fifth of its painted torso, and two kits are as far apart as their closest
/// main colours (CIEDE2000).
/// </summary>
[Collection(AllocationCounting.Name)]
public class MatchKitsTests(ITestOutputHelper output)
{
    /// <summary>
    /// Smallest colour differences accepted. OutfieldApart also decides when the computer should
    /// change: at 25 or more its first kit stays, below that it wears the second.
    /// </summary>
    private const double OutfieldApart = 25, KeeperApart = 20, BallApart = 25;

    private static readonly TeamCatalogue Teams = TestGame.Assets.Teams;

    /// <summary>In the high-contrast look the teams' kits are worn at full saturation; the keepers' as painted.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_every_pairing_the_outfield_kits_the_keepers_and_the_ball_stand_apart(bool highContrast)
    {
        // The outfield kits are measured as worn, so in the high-contrast run the same limits
        // apply to the saturated colours.
        Texture Worn(Texture kit) => highContrast ? HighContrast.Vivid(kit) : kit;
        var home = Teams.All.Select(t => Worn(t.Kit)).Select(MainColors).ToArray();
        var second = Teams.All.Select(t => Worn(t.SecondKit)).Select(MainColors).ToArray();
        var keepers = Teams.KeeperKits.Select(MainColors).ToArray();
        var (leather, patches) = BallColors(BallTexture.Paint());
        var problems = new List<string>();
        var closest = new List<(double Apart, string Pairing)>();
        // Both start at the largest value so that the first comparison replaces them; they serve
        // the printed report and decide nothing.
        double keeperLeast = double.MaxValue, ballLeast = double.MaxValue;

        for (int user = 0; user < TeamCatalogue.Count; user++)
            for (int cpu = 0; cpu < TeamCatalogue.Count; cpu++)
            {
                MatchKits kits = Teams.KitsFor(user, cpu, highContrast);
                string pairing = $"{Teams.All[user].Country} v {Teams.All[cpu].Country}";
                // The user's team keeps its first kit in each pairing; only the computer's side
                // can change.
                Color[] userKit = home[user], cpuKit = kits.CpuWearsSecond ? second[cpu] : home[cpu];
                Color[] userKeeper = keepers[kits.UserKeeper], cpuKeeper = keepers[kits.CpuKeeper];
                double outfield = Apart(userKit, cpuKit);
                // A team against itself is left out of the report of close pairings, but the
                // checks below still apply to it.
                if (user != cpu) closest.Add((outfield, pairing + (kits.CpuWearsSecond ? " (second kit)" : "")));

                // KitsFor and CpuKit are separate ways to the same answer, and this catches them
                // drifting apart.
                if (Teams.CpuKit(user, cpu, highContrast) != (kits.CpuWearsSecond ? Teams.All[cpu].SecondKit : Teams.All[cpu].Kit))
                    problems.Add($"{pairing}: the computer is dressed in another kit than the one chosen");
                // The two sides being equal is the error. Second kit worn and first kits 30 apart
                // means a needless change; first kit kept and 20 apart means a missing one.
                if (kits.CpuWearsSecond == (Apart(userKit, home[cpu]) >= OutfieldApart))
                    problems.Add($"{pairing}: the computer {(kits.CpuWearsSecond ? "changes a kit that was apart" : "keeps a kit too close")}");
                if (outfield < OutfieldApart) problems.Add($"{pairing}: outfield kits {outfield:F1} apart");
                // Both keepers are held against both outfield kits, four comparisons in all, as a
                // keeper can be mistaken for a player of either team.
                foreach (var (who, keeper) in new[] { ("user's keeper", userKeeper), ("computer's keeper", cpuKeeper) })
                    foreach (var (side, kit) in new[] { ("user", userKit), ("computer", cpuKit) })
                    {
                        keeperLeast = Math.Min(keeperLeast, Apart(keeper, kit));
                        if (Apart(keeper, kit) < KeeperApart) problems.Add($"{pairing}: {who} {Apart(keeper, kit):F1} from the {side}'s kit");
                    }
                keeperLeast = Math.Min(keeperLeast, Apart(userKeeper, cpuKeeper));
                if (Apart(userKeeper, cpuKeeper) < KeeperApart) problems.Add($"{pairing}: the keepers {Apart(userKeeper, cpuKeeper):F1} apart");
                // The ball is two-toned: one of its tones must stand off every colour it passes in front of.
                foreach (var color in userKit.Concat(cpuKit).Concat(userKeeper).Concat(cpuKeeper))
                {
                    // The better of the two tones counts: a colour 10 from the leather and 40 from
                    // the patches gives 40 and passes.
                    double ball = Math.Max(ColorDifference.Between(leather, color), ColorDifference.Between(patches, color));
                    ballLeast = Math.Min(ballLeast, ball);
                    if (ball < BallApart) problems.Add($"{pairing}: the ball is lost against {color}");
                }
            }

        // On the grass the leather alone has to stand out, without help from the patches.
        foreach (var grass in PitchTexture.GrassColors)
            if (ColorDifference.Between(leather, grass) < BallApart) problems.Add($"the ball is lost on the grass {grass}");
        foreach (var (apart, pairing) in closest.OrderBy(c => c.Apart).Take(10))
            output.WriteLine($"{apart,6:F2}  {pairing}");
        output.WriteLine($"closest keeper to a kit or the other keeper: {keeperLeast:F2}; the ball's nearer tone at its closest: {ballLeast:F2}");
        // Problems are gathered and reported together, so one run names all the pairings that a
        // changed kit or limit has upset.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The high-contrast look paints the kits at full saturation, which brings some of them closer: the choice is made
    /// on the colours worn (Greece's hoops and Uruguay's sky blue are 23.7 apart saturated, well apart as painted).
    /// </summary>
    [Theory]
    [InlineData("SPAIN", "BRAZIL", false, false)]
    [InlineData("SPAIN", "SPAIN", false, true)]
    [InlineData("CROATIA", "SPAIN", false, true)]
    [InlineData("GERMANY", "ENGLAND", false, true)]
    [InlineData("ENGLAND", "GERMANY", false, true)]
    [InlineData("ARGENTINA", "URUGUAY", false, true)]
    [InlineData("GREECE", "ITALY", false, true)]
    [InlineData("GREECE", "URUGUAY", false, false)]
    [InlineData("GREECE", "URUGUAY", true, true)]
    [InlineData("SPAIN", "BRAZIL", true, false)]
    public void The_computer_changes_only_when_its_first_kit_is_too_close(string user, string cpu, bool highContrast, bool changes)
    {
        var teams = TestGame.Assets.Teams;
        Assert.Equal(changes, teams.KitsFor(teams.IndexOf(user), teams.IndexOf(cpu), highContrast).CpuWearsSecond);
    }

    [Fact]
    public void The_choice_by_country_keys_is_the_choice_by_catalogue_index()
    {
        int croatia = Teams.IndexOf("CROATIA"), spain = Teams.IndexOf("SPAIN");

        Assert.Equal(Teams.KitsFor(croatia, spain), Teams.KitsFor("CROATIA", "SPAIN"));
        // An unknown country is treated as index 0, so the lookup by name gives a usable choice
        // instead of failing.
        Assert.Equal(Teams.KitsFor(0, spain), Teams.KitsFor("ATLANTIS", "SPAIN"));
    }

    [Fact]
    public void Choosing_the_kits_allocates_nothing_so_the_selection_screen_can_ask_on_every_arrow()
    {
        void AllPairings()
        {
            for (int user = 0; user < TeamCatalogue.Count; user++)
                for (int cpu = 0; cpu < TeamCatalogue.Count; cpu++)
                    _ = Teams.CpuKit(user, cpu);
        }
        // The first round takes the one-time costs, such as compiling the methods, out of the
        // measurement; the second must then add no bytes at all.
        AllPairings();
        // The counter belongs to the current thread, so allocations on other threads do not
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        AllPairings();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>The colours covering at least a fifth of the shirt's torso, front and back.</summary>
    private static Color[] MainColors(Texture kit)
    {
        // Colours are counted by exact value, so two shades that differ by one step are separate
        // entries and their shares are not added together.
        var counts = new Dictionary<Color, int>();
        foreach (var rect in new[] { KitLayout.ShirtFront, KitLayout.ShirtBack })
            for (int y = rect.Y; y < rect.Bottom; y++)
                for (int x = rect.X; x < rect.Right; x++)
                    counts[kit.GetPixel(x, y)] = counts.GetValueOrDefault(kit.GetPixel(x, y)) + 1;
        int torso = counts.Values.Sum();
        // Multiplying by 5 keeps the test in whole numbers: of 1000 torso pixels a colour with 200
        // is kept and one with 199 is dropped.
        return [.. counts.Where(c => c.Value * 5 >= torso).Select(c => c.Key)];
    }

    /// <summary>The ball's most common light and dark colours: its leather and its patches.</summary>
    private static (Color Leather, Color Patches) BallColors(Texture ball)
    {
        var counts = new Dictionary<Color, int>();
        for (int y = 0; y < ball.Height; y++)
            for (int x = 0; x < ball.Width; x++)
                counts[ball.GetPixel(x, y)] = counts.GetValueOrDefault(ball.GetPixel(x, y)) + 1;
        Color MostCommon(Func<Color, bool> which) => counts.Where(c => which(c.Key)).MaxBy(c => c.Value).Key;
        // The sum of the channels splits light from dark: a grey of 129 sums to 387 and is light,
        // one of 128 sums to 384 and is dark. The ball needs a colour on each side, because MaxBy
        // throws when there is none.
        return (MostCommon(c => c.R + c.G + c.B > 384), MostCommon(c => c.R + c.G + c.B <= 384));
    }

    /// <summary>
    /// One shared colour is enough to bring two kits to 0, however different the rest is. Both
    /// arrays must hold at least one colour, since Min throws on an empty sequence.
    /// </summary>
    private static double Apart(Color[] a, Color[] b) => a.Min(x => b.Min(y => ColorDifference.Between(x, y)));
}
