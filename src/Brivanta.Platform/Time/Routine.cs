namespace Brivanta.Platform;

/// <summary>A handle on a delayed routine; <see cref="Cancel"/> stops it before its next step.</summary>
public sealed class Routine
{
    internal Routine(IEnumerator<Wait> steps, Component? owner)
    {
        Steps = steps;
        Owner = owner;
    }

    internal IEnumerator<Wait> Steps { get; }

    internal Component? Owner { get; }

    /// <summary>Game time at which the routine takes its next step.</summary>
    internal double ResumeAt { get; set; }

    /// <summary>Frame number before which the routine does not step (a routine never steps in the frame it waited in).</summary>
    internal long NotBeforeFrame { get; set; }

    public bool IsFinished { get; internal set; }

    public void Cancel() => IsFinished = true;
}
