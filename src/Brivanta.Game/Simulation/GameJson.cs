using System.Text.Json.Serialization;

namespace Brivanta.Game.Simulation;

/// <summary>
/// The writers of the simulations' summaries, made when the game is built (PERF: see <c>WordTableJson</c>). The
/// summaries share the names of their parts, so each part is named here.
/// </summary>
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
