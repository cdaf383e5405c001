using System.Reflection;

namespace Brivanta.Game;

/// <summary>Values fixed when the game is built (see the project file).</summary>
public static class BuildSettings
{
    /// <summary>The publisher's page of other games.</summary>
    public static string MoreGamesUrl { get; } = Read("MoreGamesUrl");

    private static string Read(string key)
    {
        foreach (var a in typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (a.Key == key && a.Value is { } value) return value;
        throw new InvalidOperationException($"The build setting {key} is missing.");
    }
}
