/*
 * Feeds argument lists to CommandLine.Parse and checks the pair it returns: options with a null
 * error when the line is accepted, null options with a message when it is refused. Most tests are
 * tables of inline rows, so a new option or rule usually means a new row. The last few go past the
 * parser to the program's entry point, the start info for opening a link, and GameHost.Run writing
 * an icon. Tests that touch the disk or Console.Error undo it in a finally block, so a failed
 * assertion leaves nothing behind for the next test.
 */
using Brivanta.Desktop;
using Brivanta.Game.Content.Art;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// Supplies the navigator's own scene names as the list --scene is checked against, so
    /// "PanOptions" passes and "Nowhere" is refused.
    /// </summary>
    private static (CommandLineOptions? Options, string? Error) Parse(params string[] args) => CommandLine.Parse(args, Navigator.SceneNames);

    [Fact]
    public void Every_option_is_read_with_its_value()
    {
        // The value "-4" starts with a dash and must still be taken as the seed, whereas a later
        // row shows that "--seed" is not swallowed as the value of --data-dir.
        var (o, error) = Parse("--lang", "jp", "--data-dir", "/tmp/x", "--scene", "PanOptions", "--frames", "90",
            "--screenshot", "shot.png", "--autoplay", "--uncapped", "--seed", "-4");
        Assert.Null(error);
        // The options are a record, so this compares every property by value: an option that was
        // set without being asked for fails here too.
        Assert.Equal(new CommandLineOptions
        {
            Language = SystemLanguage.Japanese, DataDirectory = "/tmp/x", Scene = "PanOptions", Frames = 90,
            Screenshot = "shot.png", Autoplay = true, Uncapped = true, Seed = -4,
        }, o);
    }

    /// <summary>
    /// The word after --simulate is optional. When the next argument is another option, or there is
    /// none, the result is Match, and "--seed" must not be read as the kind of simulation.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--simulate" }, Simulation.Match)]
    [InlineData(new[] { "--simulate", "--seed", "3" }, Simulation.Match)]
    [InlineData(new[] { "--simulate", "tournament", "--seed", "3" }, Simulation.Tournament)]
    [InlineData(new[] { "--simulate", "shootout", "--seed", "3" }, Simulation.Shootout)]
    [InlineData(new[] { "--seed", "3" }, Simulation.None)]
    public void Simulate_plays_a_match_or_what_is_named_after_it(string[] args, Simulation expected)
    {
        var (options, error) = Parse(args);
        Assert.Null(error);
        Assert.Equal(expected, options!.Simulate);
    }

    /// <summary>
    /// The three rows differ in letter case on purpose, since level names are matched whatever
    /// their case.
    /// </summary>
    [Theory]
    [InlineData("easy", Level.Easy)]
    [InlineData("Normal", Level.Normal)]
    [InlineData("HARD", Level.Hard)]
    public void A_simulation_takes_the_level_it_plays_at(string name, Level level)
    {
        var (options, error) = Parse("--simulate", "shootout", "--level", name);
        Assert.Null(error);
        Assert.Equal(level, options!.Level);
        // With no --level the property stays null instead of holding a level, which keeps "not
        // asked for" distinct from a choice of Normal.
        Assert.Null(Parse("--simulate").Options!.Level);
    }

    [Fact]
    public void A_simulation_seats_the_people_it_is_asked_for_on_one_side_or_both()
    {
        // If parsing is refused the pattern fails and the tuple becomes (0, false), so the test
        // reports an unequal value instead of a null reference.
        Assert.Equal((4, true), Parse("--simulate", "--humans", "4", "--versus").Options is { } o ? (o.Humans, o.Versus) : default);
        Assert.Equal((2, false), Parse("--simulate", "--humans", "2").Options is { } t ? (t.Humans, t.Versus) : default);
        Assert.Null(Parse("--simulate").Options!.Humans);
    }

    /// <summary>
    /// Each message is matched by its beginning, so a row may stop before the part that quotes the
    /// bad value. The rows cover single values (0 frames, 5 humans, icon size 8) and combinations
    /// in which each option is valid alone, such as --versus with one human.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--lang", "FR" }, "--lang takes ES, EN or JP")]
    [InlineData(new[] { "--lang" }, "--lang needs a value")]
    [InlineData(new[] { "--frames", "0" }, "--frames takes a whole number")]
    [InlineData(new[] { "--frames", "ten" }, "--frames takes a whole number")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed takes a whole number")]
    [InlineData(new[] { "--scene", "Nowhere" }, "there is no scene \"Nowhere\"")]
    [InlineData(new[] { "--fullscreen" }, "unknown option --fullscreen")]
    [InlineData(new[] { "play" }, "unexpected argument \"play\"")]
    [InlineData(new[] { "--frames", "5", "--frames", "6" }, "--frames is given twice")]
    [InlineData(new[] { "--headless" }, "--headless needs --frames")]
    [InlineData(new[] { "--headless", "--frames", "5", "--screenshot", "a.png" }, "--screenshot needs a window")]
    [InlineData(new[] { "--simulate", "--frames", "5" }, "--simulate plays by itself")]
    [InlineData(new[] { "--simulate", "tournament", "--scene", "PanInicio" }, "--simulate plays by itself")]
    [InlineData(new[] { "--simulate", "shootout", "--scene", "GameScene" }, "--simulate plays by itself")]
    [InlineData(new[] { "--simulate", "league" }, "--simulate plays a match, or what follows it: tournament or shootout; not \"league\"")]
    [InlineData(new[] { "--data-dir", "--seed", "3" }, "--data-dir needs a value")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot takes a file name ending in .png")]
    [InlineData(new[] { "--screenshot", "shot" }, "--screenshot takes a file name ending in .png")]
    [InlineData(new[] { "--screenshot", "/tmp" }, "--screenshot takes a file name ending in .png")]
    [InlineData(new[] { "--write-icon", "icon.png", "--lang", "ES" }, "--write-icon saves the icon and exits")]
    [InlineData(new[] { "--write-icon", "icon.png", "--icon-size", "8" }, "--icon-size takes a whole number from 16 to 1024, not \"8\"")]
    [InlineData(new[] { "--write-icon", "icon.png", "--icon-size", "2048" }, "--icon-size takes a whole number from 16 to 1024")]
    [InlineData(new[] { "--icon-size", "64" }, "--icon-size goes with --write-icon")]
    [InlineData(new[] { "--simulate", "--level", "expert" }, "--level takes easy, normal or hard, not \"expert\"")]
    [InlineData(new[] { "--simulate", "--level" }, "--level needs a value")]
    [InlineData(new[] { "--level", "hard" }, "--level goes with --simulate")]
    [InlineData(new[] { "--simulate", "--humans", "5" }, "--humans takes a whole number from 1 to 4, not \"5\"")]
    [InlineData(new[] { "--simulate", "--humans", "0" }, "--humans takes a whole number from 1 to 4")]
    [InlineData(new[] { "--simulate", "--humans", "two" }, "--humans takes a whole number from 1 to 4")]
    [InlineData(new[] { "--humans", "2" }, "--humans goes with --simulate")]
    [InlineData(new[] { "--simulate", "--versus" }, "--versus needs --humans 2 or more")]
    [InlineData(new[] { "--simulate", "--humans", "1", "--versus" }, "--versus needs --humans 2 or more")]
    [InlineData(new[] { "--simulate", "tournament", "--humans", "2", "--versus" }, "--versus plays a single match;")]
    [InlineData(new[] { "--simulate", "shootout", "--humans", "2" }, "--humans goes with a simulated match or tournament")]
    public void A_bad_command_line_names_the_problem(string[] args, string problem)
    {
        var (options, error) = Parse(args);
        Assert.Null(options);
        Assert.StartsWith(problem, error);
    }

    [Fact]
    public void A_screenshot_name_that_is_a_folder_is_refused_and_any_case_of_png_is_taken()
    {
        string folder = Directory.CreateTempSubdirectory("brivanta-shot-").FullName;
        try
        {
            // A real folder whose name ends in .png gets past the check on the ending, so it takes
            // the check for folders to refuse it.
            string named = Directory.CreateDirectory(Path.Combine(folder, "menu.png")).FullName;
            Assert.StartsWith("--screenshot names a folder", Parse("--screenshot", named).Error);
            // The name comes back exactly as typed, with its case kept.
            Assert.Equal("MENU.PNG", Parse("--screenshot", "MENU.PNG").Options!.Screenshot);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("--scene")]
    [InlineData("--lang")]
    [InlineData("--frames")]
    [InlineData("--seed")]
    [InlineData("--screenshot")]
    [InlineData("unexpected")]
    [InlineData("--unknown")]
    public void A_huge_value_is_cut_short_in_the_message(string option)
    {
        // The value is 120,000 characters long, and the whole message must still fit in 400.
        string huge = new('x', 120_000);
        string[] args = option switch
        {
            "unexpected" => [huge],
            "--unknown" => ["--" + huge],
            _ => [option, huge],
        };
        string error = Parse(args).Error!;
        Assert.InRange(error.Length, 1, 400);
        // The message states the length of what it cut. Stopping at "(120" accepts a thousands
        // separator or none, and also the 120,002 characters of the "--unknown" case.
        Assert.Contains("(120", error);
    }

    [Fact]
    public void The_program_exits_with_code_2_on_a_bad_option()
    {
        // Calls the program's entry point by reflection inside the test process. The string array
        // is wrapped in an outer array because Invoke takes a list of parameters, and the entry
        // point has a single one.
        var entry = typeof(CommandLine).Assembly.EntryPoint!;
        // Console.Error belongs to the whole process, so the writer is kept here and put back even
        // when the call fails.
        var error = Console.Error;
        try
        {
            Console.SetError(TextWriter.Null);
            Assert.Equal(2, entry.Invoke(null, [new[] { "--lang", "XX" }]));
        }
        finally
        {
            Console.SetError(error);
        }
    }

    [Fact]
    public void A_link_goes_to_the_system_opener_as_one_argument_without_a_shell()
    {
        const string address = "mailto:help@example.com?subject=Feedback%20Brivanta&body=a%26b%3B%20rm";
        var info = SystemOpener.StartInfo(address)!;
        Assert.False(info.UseShellExecute);
        // The list holds the address as one entry with its escapes intact, so "&" and the encoded
        // ";" cannot split it into further arguments.
        Assert.Equal([address], info.ArgumentList);
        // A file address and a text that looks like an option both give null, meaning there is
        // nothing to start.
        Assert.Null(SystemOpener.StartInfo("file:///etc/passwd"));
        Assert.Null(SystemOpener.StartInfo("--version"));
    }

    [Theory]
    [InlineData(null, GameIcon.DesktopSize)]
    [InlineData("16", 16)]
    [InlineData("48", 48)]
    public void The_icon_for_a_desktop_entry_is_written_as_a_png_of_the_size_asked_without_a_window(string? size, int expected)
    {
        // The null row leaves --icon-size out, which is how the default of GameIcon.DesktopSize
        // gets tested.
        var (options, error) = Parse(size == null ? ["--write-icon", "icon.png"] : ["--write-icon", "icon.png", "--icon-size", size]);
        Assert.Null(error);
        Assert.Equal("icon.png", options!.WriteIcon);
        string file = Path.Combine(Path.GetTempPath(), $"brivanta-icon-{Guid.NewGuid():N}", "icon.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        try
        {
            // The parsed name is relative, so it is swapped for one in the temporary folder. The
            // window factory throws, which makes the run fail if it tries to open a window.
            Assert.Equal(0, GameHost.Run(options with { WriteIcon = file }, () => throw new InvalidOperationException("no window"), TextWriter.Null, TextWriter.Null));
            var bytes = File.ReadAllBytes(file);
            // Latin-1 turns each byte into the character of the same number, so the first
            // signature byte, 0x89, survives the comparison; UTF-8 would replace it.
            Assert.Equal("\x89PNG", System.Text.Encoding.Latin1.GetString(bytes, 0, 4));
            // The IHDR chunk holds the width and height, big-endian, from byte 16.
            Assert.Equal(expected, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
            // The height follows the four bytes of the width, hence byte 20.
            Assert.Equal(expected, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }

    [Fact]
    public void Version_runs_nothing_else()
    {
        Assert.Equal(new CommandLineOptions { Version = true }, Parse("--version").Options);
        // --headless without --frames is refused on its own, but --version lifts that rule.
        Assert.True(Parse("--version", "--headless").Options!.Version);
    }
}
