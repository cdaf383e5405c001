namespace Brivanta.Platform;

/// <summary>What a runtime needs from the machine it runs on: input, text metrics, drawing, sound and device services.</summary>
public interface IBackend : IDeviceServices
{
    ITextMetrics TextMetrics { get; }

    /// <summary>Fills <paramref name="state"/> with this frame's keys, stick, mouse, touches and typed text.</summary>
    void SampleInput(InputState state);

    /// <summary>Draws the scene and the UI draw list, feeds the sound device and takes requested screenshots.</summary>
    void Present(Runtime runtime);

    /// <summary>The user closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Whether anything paints or reads the UI's draw list; without, the UI keeps only what input reaches.</summary>
    bool PaintsUi => true;
}
