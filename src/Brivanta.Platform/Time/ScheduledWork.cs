namespace Brivanta.Platform;

/// <summary>
/// The clock's bookkeeping for one routine or delayed call. PERF: the clock keeps finished ones for reuse, and a
/// <see cref="Generation"/> that moves on each reuse tells old handles apart from the new work.
/// </summary>
internal sealed class ScheduledWork
{
    /// <summary>The routine's steps; none for a delayed call.</summary>
    public IEnumerator<Wait>? Steps;

    /// <summary>A delayed call that takes no argument.</summary>
    public Action? Call;

    /// <summary>A delayed call handed its owner, and the typed invoker that makes it.</summary>
    public Delegate? OwnerCall;
    public Action<Delegate, Component>? InvokeOwnerCall;

    public Component? Owner;

    /// <summary>Game time at which the work takes its next step.</summary>
    public double ResumeAt;

    /// <summary>Frame number before which the work does not step (it never steps in the frame it waited in).</summary>
    public long NotBeforeFrame;

    public bool IsFinished;

    public int Generation;

    /// <summary>Runs the delayed call; a routine steps through <see cref="Steps"/> instead.</summary>
    public void RunCall()
    {
        if (Call != null) Call();
        else InvokeOwnerCall!(OwnerCall!, Owner!);
    }

    /// <summary>Forgets what the work referred to and moves on to a new generation, ready for reuse.</summary>
    public void Clear()
    {
        Steps = null;
        Call = null;
        OwnerCall = null;
        InvokeOwnerCall = null;
        Owner = null;
        IsFinished = false;
        Generation++;
    }
}
