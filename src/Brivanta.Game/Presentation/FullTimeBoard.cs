using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>
/// The board under the result at full time (the referee shows it with the final whistle): it says the match is
/// over, and, for a level tournament match, that penalties decide it.
/// </summary>
public sealed class FullTimeBoard : Component, IEnabled
{
    public MatchModel? match { get; init; }
    public Label? caption { get; init; }
    public Font? fuenteJapo { get; init; }

    public void OnEnabled()
    {
        if (match == null || caption == null) return;
        bool shootout = match.Setup.Mode == MatchMode.TournamentStage && match.score_local == match.score_visiting;
        Captions.Show(Runtime, fuenteJapo, new Caption(caption, shootout ? "toPenalties" : "fulltime"));
    }
}
