using Brivanta.Game.Match;
using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>The match's big banners: goal, the result, and the half-time sign with its second-half control.</summary>
public sealed partial class Cartelones : Component
{
    public InGameState_Script? juegoScript;
    public Label? cartel;
    public Label? tapToPlay;
    public SceneObject? botSecond;
    public Font? fuenteJapo;
}
