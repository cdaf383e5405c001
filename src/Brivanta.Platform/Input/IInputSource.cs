namespace Brivanta.Platform;

/// <summary>
/// A source of input besides the devices (a demo player, a test script): it writes keys and the stick into the
/// frame's state after the backend has read the devices, so the game sees it as a person's input.
/// </summary>
public interface IInputSource
{
    void Feed(InputState state);
}
