namespace LexmoorSolitaire;

/// <summary>How the attempt to make a usable document out of a stored save went.</summary>
public enum LxMigrationResult
{
    Success,
    VersionTooNew,
    UnparseableSave,
    SaveFetchUnsuccessful,
}
