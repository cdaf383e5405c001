using System.Text.Json;

namespace Brivanta.Game.Tournament;

/// <summary>What became of a penalty: in, stopped (by the keeper or the gloves), or over or wide.</summary>
public enum KickOutcome { Scored, Saved, Wide }

/// <summary>One penalty of the shootout that decides a level match: the user's or the computer's, and what became of it.</summary>
public readonly record struct PenaltyKick(bool User, KickOutcome Outcome);

/// <summary>A penalty as the simulations' summaries give it: whose ("user", "cpu"), whether it went in, and its outcome.</summary>
public sealed record KickSummary(string side, bool scored, string outcome)
{
    public static KickSummary Of(PenaltyKick k) =>
        new(k.User ? "user" : "cpu", k.Outcome == KickOutcome.Scored, JsonNamingPolicy.CamelCase.ConvertName(k.Outcome.ToString()));
}
