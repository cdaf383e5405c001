namespace Brivanta.Platform;

/// <summary>
/// A source of pointer input besides the devices (a pointer steered by keys, a demo player's hand): it writes the
/// mouse into the frame's state after the backend has read the devices, so the game sees it as a person's pointer.
/// </summary>
public interface IInputSource
{
    void Feed(InputState state);
}
