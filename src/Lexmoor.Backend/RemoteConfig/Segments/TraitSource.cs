namespace Lexmoor.Backend;

/// <summary>Where a trait's value comes from.</summary>
internal enum TraitSource
{
    /// <summary>The last value that the game sent for a variable.</summary>
    Variable,

    /// <summary>Whole days since the player was created.</summary>
    DaysSinceCreated,

    /// <summary>Whole days since the player last came back from a long absence.</summary>
    DaysSinceAbsence,
}
