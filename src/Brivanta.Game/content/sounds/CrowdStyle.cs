namespace Brivanta.Game.Content;

/// <summary>How a crowd talks: how many voices, how high they pitch and resonate, how fast and how constantly.</summary>
/// <param name="Activity">0 = each voice is silent half the time; 1 = nobody pauses.</param>
internal readonly record struct CrowdStyle(
    int Talkers,
    double LowPitch,
    double HighPitch,
    double Brightness,
    double SyllableHz,
    double Activity);
