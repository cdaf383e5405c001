using Brivanta.Platform;

namespace Brivanta.Game.Engagement;

/// <summary>The two usage events about rating, recorded by the runtime's analytics (kept on this machine, never sent).</summary>
public static class AnalyticsManager
{
    /// <summary>The player picked <paramref name="stars"/> stars and accepted.</summary>
    public static void ReportRateApp(Runtime runtime, int stars) =>
        runtime.Analytics.CustomEvent("rate_app", new Dictionary<string, object> { ["rate_app"] = stars });

    /// <summary>How the rate dialog ended: "store", "feedback", "later" or "close".</summary>
    public static void ReportRateType(Runtime runtime, string type) =>
        runtime.Analytics.CustomEvent("rate_type", new Dictionary<string, object> { ["rate_type"] = type });
}
