using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;
using static Brivanta.Game.Players.Player_Script;

namespace Brivanta.Game.Presentation;

/// <summary>
/// While the user's kick-off, throw-in or corner taker waits for the pass control, a small hint says which control
/// takes it: without it a new player presses shoot and nothing happens. It names the player's own pass control, as
/// a key or as his pad's button, whichever he used last.
/// </summary>
public sealed class RestartHint : Component, IStart, IUpdate
{
    /// <summary>The match, and the user's kick-off taker.</summary>
    public MatchModel? match { get; init; }
    public Player_Script? passer { get; internal set; }
    public Label? hint { get; init; }
    public Font? fuenteJapo { get; internal set; }

    private string? _kickOff, _throwIn, _corner;
    private (Control? Control, PadLayout Layout) _named = (null, (PadLayout)(-1));

    public void Start() => Captions.Show(Runtime, fuenteJapo, new Caption(hint!));

    public void Update()
    {
        Name(PlayerSlots.Shown(Runtime, GameAction.Pass));
        string? text = Waiting();
        // PERF: the words are made once; a frame only switches between them.
        if (!ReferenceEquals(hint!.Text, text)) hint.Text = text;
        if (hint.Object.ActiveSelf != text is not null) hint.Object.SetActive(text is not null);
    }

    /// <summary>The three hints, made again only when the control they name changes.</summary>
    private void Name((Control? Control, PadLayout Layout) shown)
    {
        if (shown == _named) return;
        _named = shown;
        string control = shown.Control is { } c ? ControlNames.Caption(Runtime, c, shown.Layout) : "";
        (_kickOff, _throwIn, _corner) = (Format("kickoffHint", control), Format("throwinHint", control), Format("cornerHint", control));
    }

    private string Format(string key, string control) => string.Format(Words.Get(Runtime, key) ?? "{0}", control);

    /// <summary>The hint for the restart the user's taker is waiting to take, or none.</summary>
    private string? Waiting()
    {
        var m = match!;
        return m.state switch
        {
            InGameState.PREPARE_TO_KICK_OFF when passer is { state: Player_State.KICK_OFFER } => _kickOff,
            InGameState.THROW_IN_CHASING when IsLocalSide(m.candidateToThrowIn) => _throwIn,
            InGameState.CORNER_CHASING when IsLocalSide(m.candidateToThrowIn) => _corner,
            _ => null,
        };
    }
}
