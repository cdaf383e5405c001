namespace Brivanta.Platform;

internal enum PairState
{
    /// <summary>Not touching in the step before.</summary>
    Enter,

    /// <summary>Touching in the step before too.</summary>
    Stay,

    /// <summary>Already counted in this step.</summary>
    Seen,
}
