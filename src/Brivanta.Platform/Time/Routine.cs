namespace Brivanta.Platform;

/// <summary>
/// A handle on a delayed routine or call; <see cref="Cancel"/> stops it before its next step. The clock reuses
/// its bookkeeping once it has run, so a handle kept longer simply reads as finished and cancels nothing.
/// </summary>
public readonly struct Routine
{
    private readonly ScheduledWork? _work;
    private readonly int _generation;

    internal Routine(ScheduledWork work)
    {
        _work = work;
        _generation = work.Generation;
    }

    /// <summary>True once the routine has run to its end, was cancelled, or its owner was destroyed.</summary>
    public bool IsFinished => _work is null || _work.Generation != _generation || _work.IsFinished;

    public void Cancel()
    {
        if (!IsFinished) _work!.IsFinished = true;
    }
}
