using System.Numerics;
using Brivanta.Platform;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>
/// Turns the touch points Raylib reports into touches that begin, move and end. On the desktop Raylib also reports
/// the mouse as touch point 0; that one is left out, since the game already takes the left button as a finger.
/// </summary>
internal sealed class TouchTracker
{
    private const int Capacity = InputState.MaxTouches;
    private const float SameSpot = 0.5f;

    private int[] _ids = new int[Capacity];
    private Vector2[] _positions = new Vector2[Capacity];
    private int[] _previousIds = new int[Capacity];
    private Vector2[] _previousPositions = new Vector2[Capacity];
    private int _count;
    private int _previousCount;

    public void Sample(InputState state, Vector2 mouse, float scale)
    {
        Swap();
        _count = 0;
        int reported = Math.Min(Raylib.GetTouchPointCount(), Capacity);
        for (int i = 0; i < reported; i++)
        {
            var position = Raylib.GetTouchPosition(i) * scale;
            if (Vector2.Distance(position, mouse) < SameSpot) continue;
            _ids[_count] = Raylib.GetTouchPointId(i);
            _positions[_count++] = position;
        }
        Report(state);
    }

    private void Report(InputState state)
    {
        for (int i = 0; i < _count; i++)
        {
            int before = IndexOf(_previousIds, _previousCount, _ids[i]);
            var phase = before < 0 ? TouchPhase.Began
                : _previousPositions[before] == _positions[i] ? TouchPhase.Stationary : TouchPhase.Moved;
            state.AddTouch(new Touch(_ids[i], _positions[i], phase));
        }
        for (int i = 0; i < _previousCount; i++)
            if (IndexOf(_ids, _count, _previousIds[i]) < 0)
                state.AddTouch(new Touch(_previousIds[i], _previousPositions[i], TouchPhase.Ended));
    }

    private void Swap()
    {
        (_ids, _previousIds) = (_previousIds, _ids);
        (_positions, _previousPositions) = (_previousPositions, _positions);
        _previousCount = _count;
    }

    private static int IndexOf(int[] ids, int count, int id)
    {
        for (int i = 0; i < count; i++)
            if (ids[i] == id) return i;
        return -1;
    }
}
