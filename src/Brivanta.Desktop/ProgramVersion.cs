using System.Reflection;

namespace Brivanta.Desktop;

/// <summary>
/// The game's version (the Version of Directory.Build.props) and the commit it was built from, which the build
/// writes after a '+' into the program's informational version when it is built from a git checkout.
/// </summary>
public static class ProgramVersion
{
    public const string Product = "Brivanta Football";

    private static readonly string Informational =
        typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    public static string Version { get; } = Informational.Split('+')[0];

    /// <summary>The commit, or "unknown" for a build made outside a git checkout.</summary>
    public static string Commit { get; } = Informational.Split('+') is [_, { Length: > 0 } commit, ..] ? commit : "unknown";

    /// <summary>What --version prints.</summary>
    public static string Line => $"{Product} {Version} (commit {Commit})";
}
