using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Lexmoor.Backend;

/// <summary>The backend's SQLite file. Transactions take turns on one connection, so none ever sees another half done.</summary>
/// <remarks>
/// <para>The turns are taken on a thread of the database's own, one after another. Handed from one pool thread to the
/// next, each turn waited behind whatever else the pool had queued, such as the signing of tokens, while everyone
/// behind it waited too; on its own thread the connection's pages also stay in one core's cache.</para>
/// <para>The journal is copied into the file on a connection of its own, after every few hundred commits and at least
/// once a second, so that no transaction waits for the disk to flush.</para>
/// </remarks>
public sealed class SqliteDatabase(string dataFolder) : Database
{
    private const int CheckpointEvery = 256;
    private static readonly TimeSpan CheckpointAtLeastEvery = TimeSpan.FromSeconds(1);

    private readonly BlockingCollection<Action> _turns = new();
    private readonly Lock _starting = new();
    private readonly SemaphoreSlim _checkpointDue = new(0, 1);
    private readonly CancellationTokenSource _stopping = new();
    private Thread? _writer;
    private SqliteConnection? _connection;
    private PreparedStatements? _statements;
    private Task _checkpoints = Task.CompletedTask;
    private int _commitsSinceCheckpoint;
    private bool _disposed;

    public override DatabaseEngine Engine => DatabaseEngine.Sqlite;

    public override Task<T> TransactAsync<T>(Func<Transaction, T> work)
    {
        // The caller goes on elsewhere, never on the writer's thread.
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            StartWriter();
            _turns.Add(() =>
            {
                try
                {
                    done.SetResult(Turn(work));
                }
                catch (Exception error)
                {
                    done.SetException(error);
                }
            });
        }
        catch (InvalidOperationException)
        {
            // Disposed: no more turns are taken.
            return Task.FromException<T>(new ObjectDisposedException(nameof(SqliteDatabase)));
        }
        return done.Task;
    }

    public override void Dispose()
    {
        lock (_starting)
            _turns.CompleteAdding();
        // The turns asked for before this run to their end.
        _writer?.Join();
        _disposed = true;
        _stopping.Cancel();
        _checkpoints.Wait();
        // Closing the last connection copies what the journal still holds.
        _statements?.Dispose();
        _connection?.Dispose();
    }

    private T Turn<T>(Func<Transaction, T> work)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _connection ??= Open();
        _statements ??= new PreparedStatements(_connection);
        using var transaction = _connection.BeginTransaction();
        var db = new Transaction(_statements, transaction, Engine);
        var result = work(db);
        db.Commit();
        if (Interlocked.Increment(ref _commitsSinceCheckpoint) >= CheckpointEvery && _checkpointDue.CurrentCount == 0)
            _checkpointDue.Release();
        return result;
    }

    private void StartWriter()
    {
        if (Volatile.Read(ref _writer) is not null)
            return;
        lock (_starting)
        {
            if (_writer is not null || _turns.IsAddingCompleted)
                return;
            var writer = new Thread(() =>
            {
                foreach (var turn in _turns.GetConsumingEnumerable())
                    turn();
            })
            {
                IsBackground = true,
                Name = "Database turns",
            };
            writer.Start();
            Volatile.Write(ref _writer, writer);
        }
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
