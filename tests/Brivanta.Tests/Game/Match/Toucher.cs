namespace Brivanta.Tests.Game.Match;

/// <summary>Who touched the ball last, which decides who takes a restart.</summary>
public enum Toucher { UserPlayer, UserKeeper, CpuPlayer, CpuKeeper }
