using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>One device's card on the join screen: its place on the board, the number it plays as, its name and arrows.</summary>
public sealed class JoinCard
{
    public required Panel Card { get; init; }
    public required Panel Badge { get; init; }
    public required Label Number { get; init; }
    public required Label Name { get; init; }
    public required Button Left { get; init; }
    public required Button Right { get; init; }
}

/// <summary>
/// The three columns of the join screen in its sheet: <see cref="Spread"/> from one column's middle to the next,
/// the first card's top, the step to the next card below, and the foot of the columns. Cards that would run past
/// the foot stand closer, each over the foot of the one above.
/// </summary>
public readonly record struct JoinColumns(float Spread, float FirstY, float CardStep, float Foot)
{
    public static readonly JoinColumns Designed = new(400, 150, 62, 532);

    /// <summary>The middle of column <paramref name="column"/> (0 left, 1 the middle, 2 right) from the sheet's middle.</summary>
    public float X(int column) => (column - 1) * Spread;

    /// <summary>The step between the cards when <paramref name="count"/> cards of <paramref name="height"/> stand in one column.</summary>
    public float Step(int count, float height) =>
        count < 2 ? CardStep : Math.Min(CardStep, (Foot - FirstY - height - (CardStep - height)) / (count - 1));
}

/// <summary>
/// The join screen before a match: each person presses pass on his device (the keyboard, either half of it, a
/// pad) to come onto the board, then left or right to choose a side; in the middle he watches. The person who came
/// to the screen stands on the left already, and people who played the last match stand where they stood. Enter on
/// the keyboard, Start on a pad or the Play control starts, once someone stands on a side; the back key returns to
/// the main menu. For a tournament every person plays for the user's team: there is no right side.
/// </summary>
public sealed class GUIJoin : Component, IStart, IUpdate
{
    /// <summary>Where the cards stand in the sheet; the screen's layout sets it for the room it has.</summary>
    public JoinColumns Columns { get; private set; } = JoinColumns.Designed;

    public Label? txtTitle { get; internal set; }
    public Label? txtLeft { get; internal set; }
    public Label? txtMiddle { get; internal set; }
    public Label? txtRight { get; internal set; }
    public Label? txtJoin { get; internal set; }
    public Label? txtStart { get; internal set; }
    public Label? txtPlay { get; internal set; }

    /// <summary>What stands in a side's column while nobody does: the computer.</summary>
    public Label? cpuLeft { get; internal set; }
    public Label? cpuRight { get; internal set; }
    public Button? play { get; internal set; }
    public Font? fuenteJapo { get; internal set; }

    /// <summary>One card per device that can join: the keyboard's left half, its right half, then each pad.</summary>
    public JoinCard[] cards { get; internal set; } = [];

    /// <summary>The board, as it stands.</summary>
    public JoinBoard? board { get; private set; }

    private AguantaInfo? _carrier;
    private int _chosenColour;
    private bool _changed = true;

    /// <summary>The device a card is for.</summary>
    public static PersonDevice DeviceOf(int card) => card switch
    {
        0 => PersonDevice.KeyboardLeft,
        1 => PersonDevice.KeyboardRight,
        _ => PersonDevice.OfPad(card - 2),
    };

    public void Start()
    {
        _carrier = AguantaInfo.Find(Runtime);
        _chosenColour = Accessibility.Read(Runtime.Settings).MarkerColour;
        board = new JoinBoard(twoSides: !_carrier.juegaTorneo);
        Captions.Show(Runtime, fuenteJapo, new(txtTitle!, "joinTitle"), new(txtLeft!, board.TwoSides ? "joinLeft" : "joinTeam"),
            new(txtMiddle!, "joinMiddle"), new(txtRight!, board.TwoSides ? "joinRight" : "computer"), new(txtJoin!), new(txtStart!),
            new(txtPlay!, "play"), new(cpuLeft!, "computer"), new(cpuRight!, "computer"));
        foreach (var card in cards)
            Captions.Show(Runtime, fuenteJapo, new(card.Name), new(card.Number));
        SeatFromLastTime();
        txtJoin!.Text = JoinHint();
        txtStart!.Text = string.Format(Words.Get(Runtime, "joinStartHint") ?? "{0} {1}",
            PlayerSlots.MenuCaption(Runtime, UiAction.Confirm, null), PadCaption(GameAction.Pause));
        Refresh();
    }

    /// <summary>
    /// The people of the last match stand where they stood (a pad no longer plugged in excepted); else the person
    /// who came here stands on the left with the device he used last.
    /// </summary>
    private void SeatFromLastTime()
    {
        var last = _carrier!.People;
        if (last.Length > 1)
        {
            board!.Seat([.. last.Where(p => p.Device.Hands != Hands.Pad || Runtime.Input.Pad(p.Device.Pad).Connected)]);
            if (board.CanStart) return;
        }
        var used = PlayerSlots.First(Runtime).LastUsed;
        board!.Join(used.Kind == DeviceKind.Pad && Runtime.Input.Pad(used.Number).Connected ? PersonDevice.OfPad(used.Number) : PersonDevice.KeyboardLeft, -1);
    }

    public void Update()
    {
        var input = Runtime.Input;
        if (input.Ui.WasPressed(UiAction.Back))
        {
            Back();
            return;
        }
        bool padPassed = false, padStarted = false;
        for (int pad = 0; pad < InputState.MaxPads; pad++)
        {
            var device = PersonDevice.OfPad(pad);
            var probe = PlayerSlots.Probe(Runtime, device);
            padPassed |= probe.WasPressed(GameAction.Pass);
            if (board!.Of(device) is { } entry)
            {
                if (!input.Pad(pad).Connected)
                {
                    board.Leave(device);
                    _changed = true;
                }
                else padStarted |= Steps(entry, probe) || (entry.Playing && probe.WasPressed(GameAction.Pause));
            }
            else if (input.Pad(pad).Connected && probe.WasPressed(GameAction.Pass)) _changed |= board.Join(device);
        }
        bool keysStarted = Keyboard();
        if (_changed) Refresh();
        // Enter starts, and so does the pass (or a pad's Start) of someone who stands on a side already; a pad's A,
        // which is also the menus' confirm, otherwise only joins.
        if (padStarted || keysStarted || (input.Ui.WasPressed(UiAction.Confirm) && !padPassed)) Play();
    }

    /// <summary>
    /// The keyboard's halves: alone on the board, a half is the whole keyboard (and the other half's pass brings its
    /// person). With nobody at the keyboard, its first person will play with all of it, so the whole keyboard's pass
    /// brings him, or the right half's. True when a keyboard person standing on a side pressed pass: he starts.
    /// </summary>
    private bool Keyboard()
    {
        var left = board!.Of(PersonDevice.KeyboardLeft);
        var right = board.Of(PersonDevice.KeyboardRight);
        var leftKeys = PlayerSlots.Probe(Runtime, PersonDevice.KeyboardLeft);
        var rightKeys = PlayerSlots.Probe(Runtime, PersonDevice.KeyboardRight);
        if (left != null && right != null) return Steps(left, leftKeys) | Steps(right, rightKeys);
        var wholeKeys = PlayerSlots.Probe(Runtime, PersonDevice.Keyboard);
        bool started = (left ?? right) is { } alone && Steps(alone, wholeKeys);
        var joinsLeft = right == null ? wholeKeys : leftKeys;
        if (left == null && joinsLeft.WasPressed(GameAction.Pass) && !started) _changed |= board.Join(PersonDevice.KeyboardLeft);
        else if (right == null && rightKeys.WasPressed(GameAction.Pass)) _changed |= board.Join(PersonDevice.KeyboardRight);
        return started;
    }

    /// <summary>The device's left and right move its card; true when it stands on a side and pressed pass (to start).</summary>
    private bool Steps(JoinBoard.Entry entry, ActionMap<GameAction> probe)
    {
        bool start = entry.Playing && probe.WasPressed(GameAction.Pass);
        if (probe.WasPressed(GameAction.MoveLeft)) _changed |= board!.Step(entry, -1);
        if (probe.WasPressed(GameAction.MoveRight)) _changed |= board!.Step(entry, 1);
        return start;
    }

    /// <summary>A card's arrow, clicked: its device steps that way.</summary>
    public void StepCard(int card, int direction)
    {
        if (board!.Of(DeviceOf(card)) is { } entry) _changed |= board.Step(entry, direction);
        if (_changed) Refresh();
    }

    /// <summary>The cards stand in <paramref name="columns"/> from now on.</summary>
    public void Arrange(JoinColumns columns)
    {
        Columns = columns;
        if (board != null) Refresh();
    }

    /// <summary>The people as they stand go on: to the team selection, or the tournament's next screen.</summary>
    public void Play()
    {
        if (!board!.CanStart) return;
        var people = board.People();
        _carrier!.People = people;
        PlayerSlots.Seat(Runtime, [.. people.Select(p => p.Device)]);
        Navigator.Go(Runtime, After(_carrier));
    }

    /// <summary>Where the people go once they have joined: the team selection, or the tournament's team selection or bracket.</summary>
    public static Screen After(AguantaInfo carrier) =>
        !carrier.juegaTorneo ? Screen.TeamSelection : carrier.nuevoTorneo ? Screen.TournamentTeam : Screen.Bracket;

    public void Back() => Navigator.Go(Runtime, Screen.MainMenu);

    /// <summary>Every card where its device stands, numbered and coloured as its person will play; the computer in an empty side.</summary>
    private void Refresh()
    {
        _changed = false;
        var b = board!;
        var inColumn = new int[3];
        var standing = new int[3];
        for (int i = 0; i < cards.Length; i++)
            if (b.Of(DeviceOf(i)) is { } e) standing[e.Spot + 1]++;
        for (int i = 0; i < cards.Length; i++)
        {
            var card = cards[i];
            var entry = b.Of(DeviceOf(i));
            card.Card.Object.SetActive(entry != null);
            if (entry == null) continue;
            int column = entry.Spot + 1;
            float step = Columns.Step(standing[column], card.Card.Size.Y);
            card.Card.Place(TextAlign.Top, Columns.X(column), Columns.FirstY + step * inColumn[column]++, card.Card.Size.X, card.Card.Size.Y);
            int number = b.NumberOf(entry);
            card.Number.Text = number > 0 ? "P" + number : "—";
            card.Badge.Color = number > 0 ? MarkerColours.OfPerson(_chosenColour, number - 1) : WatchingGrey;
            card.Name.Text = DeviceName(b.PlaysWith(entry));
            card.Left.Object.SetActive(entry.Spot > -1);
            card.Right.Object.SetActive(entry.Spot < 1 && (b.TwoSides || entry.Spot < 0));
        }
        cpuLeft!.Object.SetActive(inColumn[0] == 0);
        cpuRight!.Object.SetActive(inColumn[2] == 0);
        play!.Interactable = b.CanStart;
    }

    private static readonly Color WatchingGrey = new(100, 116, 139);

    private string DeviceName(PersonDevice device) => device.Hands switch
    {
        Hands.Pad => Words.Format(Runtime, "joinPad", (device.Pad + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Hands.KeyboardLeft => Words.Get(Runtime, "joinKeyboardLeft") ?? "",
        Hands.KeyboardRight => Words.Get(Runtime, "joinKeyboardRight") ?? "",
        _ => Words.Get(Runtime, "joinKeyboard") ?? "",
    };

    /// <summary>How each device joins (as <see cref="Keyboard"/> reads it): the whole keyboard's pass, its right half's, a pad's.</summary>
    private string JoinHint()
    {
        var controls = PlayerSlots.FirstControls(Runtime);
        string Key(BindingSlots<GameAction> keys) => keys.First(GameAction.Pass) is { } c ? ControlNames.Caption(Runtime, c, PadLayout.Xbox) : "";
        return string.Format(Words.Get(Runtime, "joinHint") ?? "{0} {1} {2}", Key(controls.Keyboard), Key(controls.KeyboardRight), PadCaption(GameAction.Pass));
    }

    private string PadCaption(GameAction action) =>
        PlayerSlots.FirstControls(Runtime).Pad.First(action) is { } c ? ControlNames.Caption(Runtime, c, PlayerSlots.ShownLayout(Runtime)) : "";
}
