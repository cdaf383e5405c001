using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>
/// The render batch the UI is drawn through: Raylib's own kind, held by the backend so that it can tell how many
/// draws reach the graphics card. Raylib turns each run of shapes sharing one picture and one mode into one draw,
/// so a screen costs what its changes of picture cost, not what its boxes and letters number.
/// </summary>
internal sealed unsafe class UiBatch : IDisposable
{
    /// <summary>Quads the batch holds before Raylib flushes it by itself (its own default); no screen comes near it.</summary>
    private const int Elements = 8192;

    private readonly RenderBatch* _batch;
    private int _counting;

    public UiBatch()
    {
        _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(1, Elements);
    }

    /// <summary>Draws the UI sent to the graphics card in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Sends what was drawn before (the 3D scene) and takes the UI's drawing from here on.</summary>
    public void Begin()
    {
        _counting = 0;
        Rlgl.SetRenderBatchActive(_batch);
    }

    /// <summary>Sends the UI drawn so far, counting its draws.</summary>
    public void Flush()
    {
        _counting += Pending();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Sends the rest of the UI and gives drawing back to Raylib's own batch.</summary>
    public void End()
    {
        _counting += Pending();
        Rlgl.SetRenderBatchActive(null);
        DrawCalls = _counting;
    }

    private int Pending()
    {
        int draws = 0;
        for (int i = 0; i < _batch->DrawCounter; i++)
            if (_batch->Draws[i].VertexCount > 0) draws++;
        return draws;
    }

    public void Dispose()
    {
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
    }
}
