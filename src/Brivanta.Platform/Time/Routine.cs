namespace Brivanta.Platform;

/// <summary>A handle on a delayed routine; <see cref="Cancel"/> stops it before its next step.</summary>
public sealed class Routine
{
    internal Routine(IEnumerator<Wait>? steps, Component? owner)
    {
        Steps = steps;
        Owner = owner;
    }

    /// <summary>The routine's steps; none for a call scheduled without a handle (see <see cref="Then"/>).</summary>
    internal IEnumerator<Wait>? Steps { get; }

    /// <summary>What a scheduled call does with its owner when it resumes; the routine is reused once it has run.</summary>
    internal Action<Component>? Then { get; set; }

    internal Component? Owner { get; set; }

    /// <summary>Game time at which the routine takes its next step.</summary>
    internal double ResumeAt { get; set; }

    /// <summary>Frame number before which the routine does not step (a routine never steps in the frame it waited in).</summary>
    internal long NotBeforeFrame { get; set; }

    public bool IsFinished { get; internal set; }

    public void Cancel() => IsFinished = true;
}
