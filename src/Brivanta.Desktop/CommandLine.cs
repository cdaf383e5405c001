/*
 * Turns the argument list into one immutable options record or one message, and stops at the first
 * problem it meets. Parse walks the arguments left to right and hands each to Apply, which returns
 * a changed copy of the record; a local function lets Apply pull the following argument as a
 * value, which moves the walk on. Only once every argument has been read does Check compare
 * options with each other, so their order on the command line doesn't matter to those rules. Each
 * result pair has exactly one side filled, and callers rely on that. Nothing is created or written
 * here; the one look at the disk is whether the screenshot name is an existing folder.
 */
using System.Globalization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Desktop;

/// <summary>Reads the command line; a bad option or value yields a message naming the problem.</summary>
public static class CommandLine
{
    /// <summary>
    /// The limits and defaults in this text are typed by hand, not built from the constants below:
    /// a change to MaxHumans, MinIconSize or MaxIconSize must be repeated here.
    /// </summary>
    public const string Usage = """
        Usage: brivanta [options]
          --lang ES|EN|JP      play in Spanish, English or Japanese (default: the system language)
          --data-dir DIR       keep settings.json and the log in DIR
          --scene NAME         start in the scene NAME (after the main menu has set the game up)
          --frames N           stop after N frames
          --screenshot FILE    save the last frame as a PNG picture (FILE ends in .png)
          --headless           run without a window (needs --frames)
          --autoplay           the built-in player plays the user's side
          --uncapped           draw frames as fast as the machine can, not at the display's refresh rate
          --seed N             seed every random draw with N
          --simulate [tournament|shootout]
                               play one whole match (or a whole tournament, or one penalty shootout) headless as
                               fast as possible and print a JSON summary (with --seed, the same summary every
                               time, byte for byte)
          --level easy|normal|hard
                               the level --simulate plays at (default: the stored level, else normal)
          --humans N           --simulate (a match or a tournament) seats N people, 1 to 4, the built-in player
                               playing for each (default 1): together on the local side against the computer, or
                               with --versus (a match) the first half of them against the others; the summary
                               lists them as "people"
          --versus             with --humans: people play on both sides
          --write-icon FILE    save the game's icon as a PNG picture in FILE and exit (for desktop entries)
          --icon-size N        with --write-icon: the icon's width and height in pixels, 16 to 1024 (default 256)
          --version            print the version and the commit it was built from
          --help               show this text
        """;

    /// <summary>The sizes of icon --icon-size takes, from the smallest a desktop shows to far past the largest.</summary>
    public const int MinIconSize = 16, MaxIconSize = 1024;

    /// <summary>The most people --humans seats: one a device, of the keyboard's two halves and the first two pads.</summary>
    public const int MaxHumans = 4;

    /// <summary>
    /// Options that can't stand without a value. --simulate is left out because its word is
    /// optional, so Apply handles it before looking here. A new valued option needs both an entry
    /// here and an arm in Apply's second switch; without the entry it is refused as unknown.
    /// </summary>
    private static readonly System.Collections.Immutable.ImmutableHashSet<string> ValuedOptions =
        ["--lang", "--data-dir", "--scene", "--frames", "--screenshot", "--seed", "--level", "--humans", "--write-icon", "--icon-size"];

    /// <summary>The options, or the problem with the command line.</summary>
    public static (CommandLineOptions? Options, string? Error) Parse(IReadOnlyList<string> args, IEnumerable<string> scenes)
    {
        var options = new CommandLineOptions();
        // Compares the text exactly as typed, so --help and -h count as two different options and
        // may appear together.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Values have already been consumed along with their option, so a bare word that gets
            // here belongs to nothing: in "--headless 5" the flag never asks for a value and the 5
            // is refused.
            if (!arg.StartsWith("--", StringComparison.Ordinal) && arg != "-h")
                return (null, $"unexpected argument \"{Log.Excerpt(arg)}\" (options start with --)");
            if (!seen.Add(arg)) return (null, $"{Log.Excerpt(arg)} is given twice");
            // Captures the loop's own i, so taking a value also skips it in the walk: with
            // "--frames 10 --autoplay", i moves from 0 to 1 and the loop goes on at 2. Only a
            // double dash marks the next option, so "--seed -5" works, while a value that itself
            // starts with -- counts as missing.
            string? Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            var (next, error) = Apply(options, arg, Value, scenes);
            if (error != null) return (null, error);
            // Without an error Apply always returns a record, which is what the null-forgiving
            // mark rests on.
            options = next!;
        }
        return Check(options);
    }

    private static (CommandLineOptions?, string?) Apply(CommandLineOptions o, string arg, Func<string?> value, IEnumerable<string> scenes)
    {
        switch (arg)
        {
            case "--help" or "-h": return (o with { Help = true }, null);
            case "--version": return (o with { Version = true }, null);
            case "--headless": return (o with { Headless = true }, null);
            case "--autoplay": return (o with { Autoplay = true }, null);
            case "--uncapped": return (o with { Uncapped = true }, null);
            case "--versus": return (o with { Versus = true }, null);
            case "--simulate": return SimulationOf(o, value);
        }
        // Tested before the value is read, so a mistyped option is reported as unknown and not as
        // lacking a value.
        if (!ValuedOptions.Contains(arg)) return (null, $"unknown option {Log.Excerpt(arg)}");
        string? v = value();
        if (v == null) return (null, $"{arg} needs a value");
        // Values are quoted cut short: a message never echoes a huge argument back.
        string shown = Log.Excerpt(v);
        // Each arm either stores the converted value or explains what the option takes. --seed
        // parses on its own because zero and negative numbers are valid seeds, which PositiveInt
        // would refuse.
        return arg switch
        {
            "--lang" => Language(v) is { } lang ? (o with { Language = lang }, null) : (null, $"--lang takes ES, EN or JP, not \"{shown}\""),
            "--data-dir" => v.Trim().Length > 0 ? (o with { DataDirectory = v }, null) : (null, "--data-dir needs a folder"),
            "--scene" => scenes.Contains(v) ? (o with { Scene = v }, null)
                : (null, $"there is no scene \"{shown}\"; the scenes are {string.Join(", ", scenes)}"),
            "--frames" => PositiveInt(v) is { } n ? (o with { Frames = n }, null) : (null, $"--frames takes a whole number of 1 or more, not \"{shown}\""),
            "--screenshot" => ScreenshotProblem(v) is { } problem ? (null, problem) : (o with { Screenshot = v }, null),
            "--write-icon" => v.Trim().Length > 0 ? (o with { WriteIcon = v }, null) : (null, "--write-icon needs a file name"),
            "--level" => Levels.Parse(v) is { } level ? (o with { Level = level }, null) : (null, $"--level takes easy, normal or hard, not \"{shown}\""),
            "--humans" => PositiveInt(v) is >= 1 and <= MaxHumans and int humans ? (o with { Humans = humans }, null)
                : (null, $"--humans takes a whole number from 1 to {MaxHumans}, not \"{shown}\""),
            "--icon-size" => PositiveInt(v) is >= MinIconSize and <= MaxIconSize and int size ? (o with { IconSize = size }, null)
                : (null, $"--icon-size takes a whole number from {MinIconSize} to {MaxIconSize}, not \"{shown}\""),
            "--seed" => int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)
                ? (o with { Seed = seed }, null) : (null, $"--seed takes a whole number, not \"{shown}\""),
            _ => (null, $"unknown option {arg}"),
        };
    }

    /// <summary>--simulate alone plays a match; a word after it names what else to play.</summary>
    private static (CommandLineOptions?, string?) SimulationOf(CommandLineOptions o, Func<string?> value) => value() switch
    {
        null => (o with { Simulate = Simulation.Match }, null),
        "tournament" => (o with { Simulate = Simulation.Tournament }, null),
        "shootout" => (o with { Simulate = Simulation.Shootout }, null),
        var other => (null, $"--simulate plays a match, or what follows it: tournament or shootout; not \"{Log.Excerpt(other)}\""),
    };

    private static (CommandLineOptions?, string?) Check(CommandLineOptions o)
    {
        // Help and version win over any clash between options, but not over a bad argument, which
        // has already ended Parse.
        if (o.Help || o.Version) return (o, null);
        // Records compare by value, so this rebuilds what the two icon options alone would give
        // and refuses any difference. An option added to the record later is covered without a
        // change here.
        if (o.WriteIcon != null && o != new CommandLineOptions { WriteIcon = o.WriteIcon, IconSize = o.IconSize })
            return (null, "--write-icon saves the icon and exits; it takes no other option but --icon-size");
        if (o.IconSize != null && o.WriteIcon == null) return (null, "--icon-size goes with --write-icon");
        if (o.Simulate != Simulation.None && (o.Scene != null || o.Frames != null || o.Screenshot != null))
            return (null, "--simulate plays by itself; it takes no --scene, --frames or --screenshot");
        if (o.Level != null && o.Simulate == Simulation.None)
            return (null, "--level goes with --simulate (in the game the level is chosen on the options screen)");
        if (o.Humans != null && o.Simulate == Simulation.None)
            return (null, "--humans goes with --simulate (in the game the people join on the screen before the match)");
        if (o.Humans != null && o.Simulate == Simulation.Shootout)
            return (null, "--humans goes with a simulated match or tournament (the simulated shootout's built-in player kicks and saves for everyone)");
        // A missing --humans counts as one person. Since --humans has already been tied to
        // --simulate and barred from the shootout, --versus past this point means a simulated
        // match or tournament, and the next check removes the tournament.
        if (o.Versus && (o.Humans ?? 1) < 2) return (null, "--versus needs --humans 2 or more (one person on each side at least)");
        if (o.Versus && o.Simulate == Simulation.Tournament)
            return (null, "--versus plays a single match; a tournament is played together, on the user's side");
        if (o.Headless && o.Frames == null) return (null, "--headless needs --frames N (nothing else would end the run)");
        if (o.Headless && o.Screenshot != null) return (null, "--screenshot needs a window; leave out --headless");
        return (o, null);
    }

    /// <summary>The picture is a PNG file: a name without ".png" or one that is a folder is refused before anything runs.</summary>
    private static string? ScreenshotProblem(string v)
    {
        // Case is ignored, so "shot.PNG" passes.
        if (!v.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return $"--screenshot takes a file name ending in .png, not \"{Log.Excerpt(v)}\"";
        return Directory.Exists(v) ? $"--screenshot names a folder, not a file: \"{Log.Excerpt(v)}\"" : null;
    }

    private static SystemLanguage? Language(string v) => v.ToUpperInvariant() switch
    {
        "ES" => SystemLanguage.Spanish,
        "EN" => SystemLanguage.English,
        "JP" => SystemLanguage.Japanese,
        _ => null,
    };

    /// <summary>
    /// Digits only: a sign, a space or a thousands separator gives null, as do "0" and anything
    /// above 2147483647, which fails to parse instead of wrapping round. Callers with an upper
    /// limit test it themselves.
    /// </summary>
    private static int? PositiveInt(string v) =>
        int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 ? n : null;
}
