using Microsoft.Data.Sqlite;

namespace Lexmoor.Backend;

/// <summary>The backend's SQLite file. Transactions take turns on one connection, so none ever sees another half done.</summary>
public sealed class Database(string dataFolder) : IDisposable
{
    public const string FileName = "backend.db";

    private readonly SemaphoreSlim _turn = new(1, 1);
    private SqliteConnection? _connection;
    private bool _disposed;

    /// <summary>Commits the work, or rolls it back when it throws.</summary>
    public async Task<T> TransactAsync<T>(Func<Transaction, T> work)
    {
        await _turn.WaitAsync().ConfigureAwait(false);
        try
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _connection ??= Open();
            using var transaction = _connection.BeginTransaction();
            var db = new Transaction(_connection, transaction);
            var result = work(db);
            db.Commit();
            return result;
        }
        finally
        {
            _turn.Release();
        }
    }

    public void Dispose()
    {
        _turn.Wait();
        _disposed = true;
        _connection?.Dispose();
        _turn.Release();
    }

    /// <summary>Runs, in order of name, each script in a Migrations folder that this file has not seen yet.</summary>
    internal Task MigrateAsync() =>
        Task.Run(() =>
            TransactAsync(db =>
            {
                db.Execute("CREATE TABLE IF NOT EXISTS migrations (name TEXT PRIMARY KEY)");
                var assembly = typeof(Database).Assembly;
                var scripts = assembly
                    .GetManifestResourceNames()
                    .Where(name => name.EndsWith(".sql", StringComparison.Ordinal));
                var pending = scripts
                    .Except(db.Query<string>("SELECT name FROM migrations"))
                    .Order(StringComparer.Ordinal)
                    .ToList();
                foreach (var name in pending)
                {
                    using var script = new StreamReader(assembly.GetManifestResourceStream(name)!);
                    db.Execute(script.ReadToEnd());
                    db.Execute("INSERT INTO migrations VALUES (@name)", new { name });
                }
                return pending.Count;
            })
        );

    private SqliteConnection Open()
    {
        // SQLite gives its journal the database's own permissions. A file of an older build may be readable by all.
        var path = Path.Combine(dataFolder, FileName);
        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
        {
            if (file == path || File.Exists(file))
                PrivateFile.Restrict(file);
        }
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            ForeignKeys = true,
            Pooling = false,
        };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            using var pragmas = connection.CreateCommand();
            pragmas.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;";
            pragmas.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
