namespace Brivanta.Game.Shootout;

/// <summary>What became of a penalty: in, stopped (by the keeper or the gloves), or over or wide.</summary>
public enum KickOutcome { Scored, Saved, Wide }

/// <summary>One penalty of the shootout that decides a level match: the user's or the computer's, and what became of it.</summary>
public readonly record struct PenaltyKick(bool User, KickOutcome Outcome);
