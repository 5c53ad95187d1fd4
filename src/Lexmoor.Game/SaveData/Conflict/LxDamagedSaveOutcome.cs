namespace LexmoorSolitaire;

/// <summary>What became of a save that could not be read.</summary>
public enum LxDamagedSaveOutcome
{
    None,

    /// <summary>The save was set aside and a new one begun; whether the cloud holds the progress is not known yet.</summary>
    AwaitingCloud,

    RestoredFromCloud,

    NotInCloud,
}
