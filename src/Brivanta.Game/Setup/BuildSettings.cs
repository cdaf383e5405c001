using System.Reflection;

namespace Brivanta.Game.Setup;

/// <summary>Values fixed when the game is built (see the project file).</summary>
public static class BuildSettings
{
    /// <summary>The publisher's page of other games.</summary>
    public static string MoreGamesUrl { get; } = Read("MoreGamesUrl");

    /// <summary>The game's page in the store, where the rate dialog sends a player who gives four or five stars.</summary>
    public static string StorePageUrl { get; } = Read("StorePageUrl");

    /// <summary>The address that receives the feedback mail of the rate dialog.</summary>
    public static string FeedbackMail { get; } = Read("FeedbackMail");

    /// <summary>Advert units of the banner on the menus and of the interstitials at the start and end of a match.</summary>
    public static string BannerAdUnit { get; } = Read("BannerAdUnit");

    public static string MatchStartAdUnit { get; } = Read("MatchStartAdUnit");

    public static string MatchEndAdUnit { get; } = Read("MatchEndAdUnit");

    private static string Read(string key)
    {
        foreach (var a in typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (a.Key == key && a.Value is { } value) return value;
        throw new InvalidOperationException($"The build setting {key} is missing.");
    }
}
