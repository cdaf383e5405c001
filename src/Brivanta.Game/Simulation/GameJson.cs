using System.Text.Json.Serialization;
using Brivanta.Game.Localization;

namespace Brivanta.Game.Simulation;

/// <summary>
/// The readers and writers of the game's JSON (the word tables, the simulations' summaries), made when the game is
/// built. PERF: the serializer would otherwise work them out by reflection the first time each is used, which
/// costs start-up about as much as a thousand match frames.
/// The simulations' summaries share the names of their parts, so each part is named here.
/// </summary>
[JsonSerializable(typeof(LanguageScriptable))]
[JsonSerializable(typeof(MatchSimulation.Teams), TypeInfoPropertyName = "MatchTeams")]
[JsonSerializable(typeof(MatchSimulation.Score), TypeInfoPropertyName = "MatchScore")]
[JsonSerializable(typeof(ShootoutSimulation.Teams), TypeInfoPropertyName = "ShootoutTeams")]
[JsonSerializable(typeof(ShootoutSimulation.Score), TypeInfoPropertyName = "ShootoutScore")]
[JsonSerializable(typeof(ShootoutSimulation.Stored), TypeInfoPropertyName = "ShootoutStored")]
[JsonSerializable(typeof(TournamentSimulation.Score), TypeInfoPropertyName = "TournamentScore")]
[JsonSerializable(typeof(TournamentSimulation.Stored), TypeInfoPropertyName = "TournamentStored")]
[JsonSerializable(typeof(MatchSimulation.MatchSummary))]
[JsonSerializable(typeof(ShootoutSimulation.ShootoutSummary))]
[JsonSerializable(typeof(TournamentSimulation.TournamentSummary))]
internal sealed partial class GameJson : JsonSerializerContext;
