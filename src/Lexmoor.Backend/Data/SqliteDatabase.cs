using Microsoft.Data.Sqlite;

namespace Lexmoor.Backend;

/// <summary>The backend's SQLite file. Transactions take turns on one connection, so none ever sees another half done.</summary>
/// <remarks>
/// The journal is copied into the file on a connection of its own, after every few hundred commits and at least once a
/// second, so that no transaction waits for the disk to flush.
/// </remarks>
public sealed class SqliteDatabase(string dataFolder) : Database
{
    private const int CheckpointEvery = 256;
    private static readonly TimeSpan CheckpointAtLeastEvery = TimeSpan.FromSeconds(1);

    private readonly SemaphoreSlim _turn = new(1, 1);
    private readonly SemaphoreSlim _checkpointDue = new(0, 1);
    private readonly CancellationTokenSource _stopping = new();
    private SqliteConnection? _connection;
    private Task _checkpoints = Task.CompletedTask;
    private int _commitsSinceCheckpoint;
    private bool _disposed;

    public override DatabaseEngine Engine => DatabaseEngine.Sqlite;

    public override async Task<T> TransactAsync<T>(Func<Transaction, T> work)
    {
        await _turn.WaitAsync().ConfigureAwait(false);
        try
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _connection ??= Open();
            using var transaction = _connection.BeginTransaction();
            var db = new Transaction(_connection, transaction, Engine);
            var result = work(db);
            db.Commit();
            if (
                Interlocked.Increment(ref _commitsSinceCheckpoint) >= CheckpointEvery
                && _checkpointDue.CurrentCount == 0
            )
                _checkpointDue.Release();
            return result;
        }
        finally
        {
            _turn.Release();
        }
    }

    public override void Dispose()
    {
        _turn.Wait();
        _disposed = true;
        _stopping.Cancel();
        _checkpoints.Wait();
        // Closing the last connection copies what the journal still holds.
        _connection?.Dispose();
        _turn.Release();
    }

    private async Task CheckpointAsync(string connectionString)
    {
        using var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            using var checkpoint = connection.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            while (!_stopping.IsCancellationRequested)
            {
                await _checkpointDue.WaitAsync(CheckpointAtLeastEvery, _stopping.Token).ConfigureAwait(false);
                if (Interlocked.Exchange(ref _commitsSinceCheckpoint, 0) == 0)
                    continue;
                try
                {
                    checkpoint.ExecuteNonQuery();
                }
                catch (SqliteException)
                {
                    // Busy or short of disk: the journal keeps the commits, and the next turn tries again.
                }
            }
        }
        catch (OperationCanceledException) { }
    }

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
            pragmas.CommandText =
                "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0;";
            pragmas.ExecuteNonQuery();
            _checkpoints = Task.Run(() => CheckpointAsync(settings.ToString()));
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
