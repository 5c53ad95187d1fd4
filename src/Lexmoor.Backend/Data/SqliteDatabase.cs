using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Lexmoor.Backend;

/// <summary>The backend's SQLite file. Transactions take turns on one connection, so none ever sees another half done.</summary>
/// <remarks>
/// <para>A caller who finds nobody taking turns takes its own at once, on its own thread; one who comes while somebody
/// is taking turns leaves its turn to them. Whoever takes turns takes every turn that waits before they stop, and a
/// caller hands the turns that came meanwhile to a thread of the pool, so that its own reply is not held up by others'.
/// Handing every turn to a thread of the database's own cost each request two wake-ups, and on a server with few
/// cores that thread waited for a core behind the signing of tokens while the requests it held left a core idle.</para>
/// <para>The turns waiting when the turns are taken are committed together: each runs inside a savepoint of one
/// transaction, and one that fails is rolled back to its savepoint alone. None is answered before the commit, so
/// each still keeps all of its changes or none, and beginning and committing, the slowest part of a short turn, is
/// done once for them all.</para>
/// <para>The journal is copied into the file on a connection of its own, after every few hundred commits and at least
/// once a second, so that no transaction waits for the disk to flush.</para>
/// </remarks>
/// <param name="cacheKilobytes">The most of the file that the connection keeps in memory; null for SQLite's own.</param>
public sealed class SqliteDatabase(string dataFolder, int? cacheKilobytes = null) : Database
{
    private const int CheckpointEvery = 256;
    private static readonly TimeSpan CheckpointAtLeastEvery = TimeSpan.FromSeconds(1);

    // Enough to spread a commit over many turns, few enough that the first of them is not kept waiting for long.
    private const int MaxTurnsACommit = 32;

    // The transaction is begun, committed and rolled back with statements of SQL kept compiled, as the turns' own are:
    // the driver's transactions compile each of theirs anew, which cost more than a short turn. It begins deferred, as
    // the one connection that writes never races another for the file: a turn that only reads takes no lock for
    // writing.
    private const string Begin = "BEGIN";
    private const string CommitAll = "COMMIT";
    private const string RollBackAll = "ROLLBACK";
    private const string TakeSavepoint = "SAVEPOINT turn";
    private const string ReleaseSavepoint = "RELEASE turn";
    private const string UndoSavepoint = "ROLLBACK TO turn; RELEASE turn";

    // The turns not yet taken, and whether somebody is taking turns; both under the queue's lock. While turns wait,
    // somebody is taking them: nobody stops taking turns while one waits.
    private readonly Queue<Turn> _waiting = new();
    private bool _taking;
    private bool _closed;
    private readonly SemaphoreSlim _checkpointDue = new(0, 1);
    private readonly CancellationTokenSource _stopping = new();
    private SqliteConnection? _connection;
    private PreparedStatements? _statements;
    private Task _checkpoints = Task.CompletedTask;
    private int _commitsSinceCheckpoint;
    private bool _disposed;

    public override DatabaseEngine Engine => DatabaseEngine.Sqlite;

    public override Task<T> TransactAsync<T>(Func<Transaction, T> work)
    {
        var turn = new Turn<T>(work);
        lock (_waiting)
        {
            // Disposed: no more turns are taken.
            if (_closed)
                return Task.FromException<T>(new ObjectDisposedException(nameof(SqliteDatabase)));
            _waiting.Enqueue(turn);
            if (_taking)
                return turn.Done;
            _taking = true;
        }
        // Nobody else waits, so the first commit is this turn's own; the caller goes on with its answer.
        if (TakeTurns(once: true))
            ThreadPool.UnsafeQueueUserWorkItem(_ => TakeTurns(once: false), null);
        return turn.Done;
    }

    public override void Dispose()
    {
        // The turns asked for before this run to their end.
        lock (_waiting)
        {
            _closed = true;
            while (_taking)
                Monitor.Wait(_waiting);
        }
        _disposed = true;
        _stopping.Cancel();
        _checkpoints.Wait();
        // Closing the last connection copies what the journal still holds.
        _statements?.Dispose();
        _connection?.Dispose();
    }

    /// <summary>
    /// Commits the turns that wait, a few at a time, until none does; or, asked to stop after one commit, says whether
    /// turns still wait, which the caller then leaves to somebody else.
    /// </summary>
    private bool TakeTurns(bool once)
    {
        List<Turn> turns = [];
        for (var committed = false; ; committed = true)
        {
            lock (_waiting)
            {
                if (_waiting.Count == 0)
                {
                    _taking = false;
                    Monitor.PulseAll(_waiting);
                    return false;
                }
                if (once && committed)
                    return true;
                while (turns.Count < MaxTurnsACommit && _waiting.TryDequeue(out var next))
                    turns.Add(next);
            }
            Commit(turns);
            turns.Clear();
        }
    }

    /// <summary>Runs the turns in one transaction, and answers each once it is committed or has failed.</summary>
    private void Commit(List<Turn> turns)
    {
        List<Turn> kept = [];
        try
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _connection ??= Open();
            _statements ??= new PreparedStatements(_connection);
            _statements.Run(Begin);
            try
            {
                var alone = turns.Count == 1;
                for (var i = 0; i < turns.Count; i++)
                {
                    var turn = turns[i];
                    if (!alone)
                        _statements.Run(TakeSavepoint);
                    try
                    {
                        turn.Run(new Transaction(_statements, null, Engine));
                        if (!alone)
                            _statements.Run(ReleaseSavepoint);
                        kept.Add(turn);
                    }
                    catch (Exception error)
                    {
                        turn.Fail(error);
                        if (alone || UndoneAlone(_connection, _statements))
                            continue;
                        // SQLite rolled the whole transaction back itself, the turns before this one with it. Work may
                        // run more than once, so those and the rest run again in a transaction of their own.
                        Commit([.. kept, .. turns[(i + 1)..]]);
                        return;
                    }
                }
                if (kept.Count > 0)
                    _statements.Run(CommitAll);
            }
            finally
            {
                // Whatever was not committed is undone, unless SQLite has undone it already.
                if (!Ended(_connection))
                    _statements.Run(RollBackAll);
            }
        }
        catch (Exception error)
        {
            foreach (var turn in turns.Where(turn => !turn.Done.IsCompleted))
                turn.Fail(error);
            return;
        }
        if (
            kept.Count > 0
            && Interlocked.Add(ref _commitsSinceCheckpoint, kept.Count) >= CheckpointEvery
            && _checkpointDue.CurrentCount == 0
        )
            _checkpointDue.Release();
        foreach (var turn in kept)
            turn.Committed();
    }

    // Whether no transaction is open on the connection: committed, rolled back, or never begun.
    private static bool Ended(SqliteConnection connection) => raw.sqlite3_get_autocommit(connection.Handle) != 0;

    // A turn that failed leaves the others' changes as they were, unless SQLite has already rolled everything back.
    private static bool UndoneAlone(SqliteConnection connection, PreparedStatements statements)
    {
        if (Ended(connection))
            return false;
        try
        {
            statements.Run(UndoSavepoint);
            return true;
        }
        catch (Exception error) when (error is SqliteException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>A caller's work, waiting for its turn.</summary>
    private abstract class Turn
    {
        public abstract Task Done { get; }

        public abstract void Run(Transaction db);

        /// <summary>Runs what the work left for after the commit, then answers.</summary>
        public abstract void Committed();

        public abstract void Fail(Exception error);
    }

    private sealed class Turn<T>(Func<Transaction, T> work) : Turn
    {
        // One who left the turn to another goes on elsewhere, not on the thread that took it.
        private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private Transaction? _db;
        private T? _result;

        public override Task<T> Done => _done.Task;

        public override void Run(Transaction db)
        {
            _result = work(db);
            _db = db;
        }

        public override void Committed()
        {
            try
            {
                _db!.Committed();
                _done.TrySetResult(_result!);
            }
            catch (Exception error)
            {
                _done.TrySetException(error);
            }
        }

        public override void Fail(Exception error) => _done.TrySetException(error);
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
                "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0;"
                + (cacheKilobytes is > 0 and var kilobytes ? $" PRAGMA cache_size = -{kilobytes};" : "");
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
