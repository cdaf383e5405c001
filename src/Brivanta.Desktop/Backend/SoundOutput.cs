using Brivanta.Platform;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>
/// Feeds the game's mixed sound to the sound device as one mono 44.1 kHz float stream. Without a device the
/// game still runs silent: its sounds advance with the clock, so they end when they would have been heard ending.
/// </summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int BufferFrames = 2048;
    private const int SampleBits = 32;

    private readonly float[] _buffer = GC.AllocateArray<float>(BufferFrames, pinned: true);
    private readonly AudioStream _stream;

    public SoundOutput()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(AudioSystem.OutputRate, SampleBits, 1);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            Raylib.CloseAudioDevice();
            return;
        }
        Raylib.PlayAudioStream(_stream);
        HasDevice = true;
    }

    public bool HasDevice { get; }

    /// <summary>Refills every buffer the device has finished playing, or just advances the sounds when silent.</summary>
    public void Feed(AudioSystem audio, float seconds)
    {
        if (!HasDevice)
        {
            audio.Advance(seconds);
            return;
        }
        fixed (float* samples = _buffer)
        {
            while (Raylib.IsAudioStreamProcessed(_stream))
            {
                audio.Mix(_buffer);
                Raylib.UpdateAudioStream(_stream, samples, BufferFrames);
            }
        }
    }

    public void Dispose()
    {
        if (!HasDevice) return;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
