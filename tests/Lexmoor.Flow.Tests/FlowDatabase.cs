using Npgsql;

namespace Lexmoor.Flow.Tests;

/// <summary>
/// Where a script's built-in server keeps its rows: the data folder's embedded file, or, when LEXMOOR_TEST_POSTGRES
/// names a PostgreSQL server, a schema of the script's own there, dropped when the script ends.
/// </summary>
internal sealed class FlowDatabase : IDisposable
{
    private static readonly string? Server = Environment.GetEnvironmentVariable("LEXMOOR_TEST_POSTGRES")
        is { Length: > 0 } server
        ? server
        : null;

    private readonly string? _schema = Server is null ? null : "flow_" + Guid.NewGuid().ToString("N")[..20];

    /// <summary>The pilot's options that put the built-in server on this database; none for the embedded file.</summary>
    public string[] Options =>
        _schema is null
            ? []
            : ["--database", new NpgsqlConnectionStringBuilder(Server) { SearchPath = _schema }.ToString()];

    public void Dispose()
    {
        if (_schema is null)
            return;
        using var source = NpgsqlDataSource.Create(
            new NpgsqlConnectionStringBuilder(Server) { Pooling = false }.ToString()
        );
        using var command = source.CreateCommand($"DROP SCHEMA IF EXISTS {_schema} CASCADE");
        command.ExecuteNonQuery();
    }
}
