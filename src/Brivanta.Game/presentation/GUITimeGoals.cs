/*
 * Holds the match HUD's clock values, team names and pause flag, together with the labels, images
 * and objects it works on. The scene references are nullable and begin as null, so they must be
 * assigned before use, whereas the numbers begin at zero, the names empty and TRANSFORM_TIME at 1.
 */
using System.Numerics;
using Brivanta.Game.Frontend;
using Brivanta.Game.Match;
using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>The match HUD: the clock, both teams' names and shields, the pause panel, the camera views and quit.</summary>
public sealed partial class GUITimeGoals : Component
{
    public AguantaInfo? infoScript;
    public SceneObject? info;
    public Camera_Script? camScript;
    public int cont;
    public Vector3 camNuevaPos;
    public int lado;
    public float timeMatch;
    public int minutes;
    public int seconds;
    public float TRANSFORM_TIME = 1;
    public InGameState_Script? inGame;
    public string equipolocal = "";
    public string equipovisitante = "";
    public bool pause;
    public Image? EscudoLocal;
    public Image? EscudoVisitante;
    public SceneObject? panelPausa;
    public Label? txtMinutes;
    public Label? txtSeconds;
    public Label? nombreLocal;
    public Label? nombreVisitante;
    public Label? txtQuit;
    public Label? txtResume;
    public Font? fuenteJapo;
}
