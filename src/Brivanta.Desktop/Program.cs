/*
 * Turns the arguments into an exit code: 2 for a parse error, 0 after help or version, otherwise
 * whatever GameHost.Run returns.
 */
using Brivanta.Desktop;
using Brivanta.Game.Content.Art;
using Brivanta.Game.Setup;

var (options, error) = CommandLine.Parse(args, Navigator.SceneNames);
if (error != null)
{
    Console.Error.WriteLine($"brivanta: {error}");
    Console.Error.WriteLine("Try --help for the options.");
    return 2;
}
if (options!.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.Version)
{
    Console.WriteLine(ProgramVersion.Line);
    return 0;
}
// Passed as a factory, so headless, simulation and icon runs create no window.
return GameHost.Run(options, () => new RaylibBackend(icon: GameIcon.Paint(GameIcon.WindowSize)), Console.Out, Console.Error);
