/*
 * Holds scene names as compile-time constants and gathers them in one immutable list, for naming a
 * scene directly or searching the set.
 */
using System.Collections.Immutable;

namespace Brivanta.Game.Setup;

/// <summary>The names of the game's scenes: the contract between screens.</summary>
public static class SceneNames
{
    public const string PanInicio = "PanInicio";
    public const string PartidoOTorneo = "PartidoOTorneo";
    public const string PanOptions = "PanOptions";
    public const string PanHowToPlay = "PanHowToPlay";
    public const string SeleccionEquipos = "SeleccionEquipos";
    public const string SeleccionTorneo = "SeleccionTorneo";
    public const string Tournament = "tournament";
    public const string FootballMatch = "Football_Match";
    public const string GameScene = "GameScene";

    /// <summary>
    /// Follows the order of the Screen enum, so an index here equals the enum's number: Tournament
    /// is element 6, as Screen.Bracket is 6.
    /// </summary>
    public static readonly ImmutableArray<string> All =
        [PanInicio, PartidoOTorneo, PanOptions, PanHowToPlay, SeleccionEquipos, SeleccionTorneo, Tournament, FootballMatch, GameScene];
}
