namespace Lexmoor.Backend;

/// <summary>Which kind of database a backend keeps its rows in.</summary>
public enum DatabaseEngine
{
    /// <summary>The embedded file in the data folder: one process, nothing to install.</summary>
    Sqlite,

    /// <summary>A database server that several backend instances share.</summary>
    Postgres,
}
