using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;
using static Brivanta.Game.Players.Player_Script;

namespace Brivanta.Game.Presentation;

/// <summary>
/// While a person's kick-off, throw-in or corner taker waits for the pass control, a small hint says which control
/// takes it: without it a new player presses shoot and nothing happens. It names the pass control of the person
/// whose restart it is, as a key or as his pad's button, whichever he used last; with more than one person it
/// names the person too ("P2: Right Ctrl to kick off").
/// </summary>
public sealed class RestartHint : Component, IStart, IUpdate
{
    /// <summary>The match, the ball (who steers whom) and both sides' kick-off takers.</summary>
    public MatchModel? match { get; init; }
    public Sphere? sphere { get; init; }
    public Player_Script? passer { get; internal set; }
    public Player_Script? passer_oponent { get; internal set; }
    public Label? hint { get; init; }
    public Font? fuenteJapo { get; internal set; }

    private static readonly string[] Labels = ["P1: ", "P2: ", "P3: ", "P4: "];

    /// <summary>Per person: his three hints, and the control they name.</summary>
    private readonly (string? KickOff, string? ThrowIn, string? Corner)[] _hints = new (string?, string?, string?)[PlayerSlots.MaxPeople];
    private readonly (Control? Control, PadLayout Layout)[] _named = new (Control?, PadLayout)[PlayerSlots.MaxPeople];

    public void Start()
    {
        Captions.Show(Runtime, fuenteJapo, new Caption(hint!));
        Array.Fill(_named, (null, (PadLayout)(-1)));
        // PERF: every person's hints are made with the match, not at his first restart.
        for (int i = 0; i < sphere!.people.Length; i++) HintsOf(i);
    }

    public void Update()
    {
        string? text = Waiting();
        // PERF: the words are made once; a frame only switches between them.
        if (!ReferenceEquals(hint!.Text, text)) hint.Text = text;
        if (hint.Object.ActiveSelf != text is not null) hint.Object.SetActive(text is not null);
    }

    /// <summary>Person <paramref name="index"/>'s three hints, made again only when the control they name changes.</summary>
    private (string? KickOff, string? ThrowIn, string? Corner) HintsOf(int index)
    {
        var shown = PlayerSlots.Shown(Runtime, index, GameAction.Pass);
        if (shown == _named[index]) return _hints[index];
        _named[index] = shown;
        string control = shown.Control is { } c ? ControlNames.Caption(Runtime, c, shown.Layout) : "";
        string label = sphere!.people.Length > 1 ? Labels[index] : "";
        return _hints[index] = (label + Format("kickoffHint", control), label + Format("throwinHint", control), label + Format("cornerHint", control));
    }

    private string Format(string key, string control) => string.Format(Words.Get(Runtime, key) ?? "{0}", control);

    /// <summary>The hint for the restart a person's taker is waiting to take, or none.</summary>
    private string? Waiting()
    {
        var m = match!;
        var ball = sphere!;
        switch (m.state)
        {
            case InGameState.PREPARE_TO_KICK_OFF:
                foreach (var taker in (ReadOnlySpan<Player_Script?>)[passer, passer_oponent])
                    if (taker is { state: Player_State.KICK_OFFER } && ball.Steered(IsLocalSide(taker.Object)))
                        return HintsOf(IndexOf(ball.TakerSteering(taker.Object))).KickOff;
                return null;
            case InGameState.THROW_IN_CHASING when PeopleTake(m) is { } index: return HintsOf(index).ThrowIn;
            case InGameState.CORNER_CHASING when PeopleTake(m) is { } index: return HintsOf(index).Corner;
            default: return null;
        }
    }

    /// <summary>Whose throw-in or corner it is, when people play for the taker's side.</summary>
    private int? PeopleTake(MatchModel m) =>
        m.candidateToThrowIn is { } taker && sphere!.Steered(IsLocalSide(taker)) ? IndexOf(sphere.TakerSteering(taker)) : null;

    private int IndexOf(Steering person) => Math.Max(0, Array.IndexOf(sphere!.people, person));
}
