using System.Collections.Immutable;
using Brivanta.Game.Controls;
using Brivanta.Game.Setup;

namespace Brivanta.Game.Frontend;

/// <summary>
/// Who is joining before a match, as the join screen shows it: each device that joined stands on the left side,
/// in the middle (there, but not playing) or on the right side, in the order they joined. A keyboard joins by one
/// of its halves: alone it is played whole, and two people share it half each. At most
/// <see cref="PlayerSlots.MaxPeople"/> stand on the sides; a tournament has no right side (its people all play for
/// the user's team).
/// </summary>
public sealed class JoinBoard
{
    /// <summary>Where a device stands: −1 the left side, 0 the middle, 1 the right side.</summary>
    public sealed class Entry(PersonDevice device, int spot)
    {
        /// <summary>A pad, or the keyboard half it joined by.</summary>
        public PersonDevice Device { get; } = device;

        public int Spot { get; internal set; } = spot;

        public bool Playing => Spot != 0;
    }

    private readonly List<Entry> _entries = [];

    /// <param name="twoSides">People may stand on the right side too (a single match); false for a tournament.</param>
    public JoinBoard(bool twoSides) => TwoSides = twoSides;

    public bool TwoSides { get; }

    public IReadOnlyList<Entry> Entries => _entries;

    public int Playing => _entries.Count(e => e.Playing);

    /// <summary>Someone stands on a side: the match can start.</summary>
    public bool CanStart => Playing > 0;

    public Entry? Of(PersonDevice device)
    {
        foreach (var entry in _entries)
            if (entry.Device == device) return entry;
        return null;
    }

    /// <summary>The keyboard is shared: both its halves joined.</summary>
    public bool KeyboardShared => _entries.Count(e => e.Device.IsKeyboard) > 1;

    /// <summary>The device joins, standing at <paramref name="spot"/> (the middle unless said); false when it had joined already.</summary>
    public bool Join(PersonDevice device, int spot = 0)
    {
        if (Of(device) != null) return false;
        var entry = new Entry(device, 0);
        _entries.Add(entry);
        Move(entry, spot);
        return true;
    }

    /// <summary>The device leaves the board (its pad was pulled out).</summary>
    public void Leave(PersonDevice device) => _entries.RemoveAll(e => e.Device == device);

    /// <summary>
    /// Moves the entry a step towards <paramref name="direction"/> (−1 left, 1 right); false when it cannot go: past
    /// a side, to the right in a tournament, or onto a side while <see cref="PlayerSlots.MaxPeople"/> stand there.
    /// </summary>
    public bool Step(Entry entry, int direction) => Move(entry, Math.Clamp(entry.Spot + Math.Sign(direction), -1, 1));

    private bool Move(Entry entry, int spot)
    {
        if (spot == entry.Spot || (spot > 0 && !TwoSides)) return false;
        if (!entry.Playing && spot != 0 && Playing >= PlayerSlots.MaxPeople) return false;
        entry.Spot = spot;
        return true;
    }

    /// <summary>The number a playing entry would have (1 from the first who joined), or 0 for one in the middle.</summary>
    public int NumberOf(Entry entry)
    {
        if (!entry.Playing) return 0;
        int number = 0;
        foreach (var e in _entries)
        {
            if (e.Playing) number++;
            if (e == entry) return number;
        }
        return 0;
    }

    /// <summary>
    /// What the device plays with: a keyboard half alone among the players has the whole keyboard; two people at one
    /// keyboard have a half each (and so does a keyboard in the middle while both halves stand on the board).
    /// </summary>
    public PersonDevice PlaysWith(Entry entry)
    {
        if (!entry.Device.IsKeyboard) return entry.Device;
        bool shared = entry.Playing ? _entries.Count(e => e.Device.IsKeyboard && e.Playing) > 1 : KeyboardShared;
        return shared ? entry.Device : PersonDevice.Keyboard;
    }

    /// <summary>
    /// The people as they stand, numbered in the order they joined: a left side and a right side; when only the right
    /// side has people, they play on the left (the user's side), the other side is the computer's either way.
    /// </summary>
    public ImmutableArray<Person> People()
    {
        var playing = _entries.Where(e => e.Playing).ToList();
        if (playing.Count == 0) return [];
        bool mirrored = playing.All(e => e.Spot > 0);
        if (playing.Count == 1) return Person.One;
        return [.. playing.Select((e, i) => new Person(i + 1, e.Spot < 0 || mirrored ? Side.Local : Side.Visiting, PlaysWith(e)))];
    }

    /// <summary>A board standing as <paramref name="people"/> played last: each of them joined again on his side.</summary>
    public void Seat(ImmutableArray<Person> people)
    {
        foreach (var person in people)
        {
            var device = person.Device.Hands is Hands.Everything or Hands.Keyboard ? PersonDevice.KeyboardLeft : person.Device;
            Join(device, person.Local || !TwoSides ? -1 : 1);
        }
    }
}
