using System.Data;
using System.Diagnostics;
using Npgsql;

namespace Lexmoor.Backend;

/// <summary>
/// A PostgreSQL database that several backend instances share. Each piece of work runs in a serializable transaction on
/// a pooled connection, alongside others; one that loses a race to another, here or on another instance, is rolled back
/// and run again, so that it behaves as if it had run alone.
/// </summary>
public sealed class PostgresDatabase : Database
{
    // Enough for a burst of members joining one team at once, each of whom numbers the memberships anew.
    private const int MaxAttempts = 30;

    // A serialization failure and a deadlock: the loser of a race, which may run again.
    private static readonly HashSet<string> Conflicts = ["40001", "40P01"];

    // Two instances that start together both try to create the same tables; the loser runs the check again.
    private static readonly HashSet<string> MigrationRaces = ["23505", "42P07", "42710", "42P06"];

    // Codes with which the server turns a connection away while it is full, starting or stopping.
    private static readonly HashSet<string> Refusals = ["53300", "53400", "57P01", "57P02", "57P03"];

    /// <summary>How long a caller is asked to wait before trying again when no connection could be had.</summary>
    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(2);

    private readonly NpgsqlDataSource _source;
    private readonly NpgsqlDataSource _listening;
    private readonly int _warmConnections;
    private readonly WorkQueue _work = new();
    private readonly TimeSpan _waitAtMost;
    private bool _disposed;

    public PostgresDatabase(string connectionString)
    {
        var settings = WithDefaults(connectionString);
        _source = WorkSource(settings);
        // A listener keeps its connection for as long as it listens, so it takes none of the pool's.
        _listening = NpgsqlDataSource.Create(
            new NpgsqlConnectionStringBuilder(settings.ConnectionString) { Pooling = false }
        );
        // The work of a transaction holds its thread while it waits for each of the server's replies. It runs on
        // threads of the database's own, one for each pooled connection and a few to wait for one when all are
        // taken, so that every transaction begun has a thread to finish on and the pool's threads, which serve the
        // requests, never wait for the server. Held up so, the pool took on a score of threads that mostly spun and
        // slept in turn.
        _waitAtMost = TimeSpan.FromSeconds(settings.Timeout);
        Thread[] workers =
        [
            .. Enumerable
                .Range(0, settings.MaxPoolSize + Environment.ProcessorCount)
                .Select(_ => new Thread(TakeWork) { IsBackground = true, Name = "Database work" }),
        ];
        foreach (var worker in workers)
            worker.Start();
        Schema = settings.SearchPath?.Split(',')[0].Trim();
        _warmConnections = Math.Min(settings.MinPoolSize, settings.MaxPoolSize);
        PoolSize = settings.MaxPoolSize;
    }

    /// <summary>
    /// The pool of the work's connections. Their replies are read synchronously, on the database's threads, so each
    /// connection's socket is made to block once it is opened (see <see cref="BlockingSockets"/>); the listening
    /// connections read asynchronously and keep theirs as the driver made them.
    /// </summary>
    private static NpgsqlDataSource WorkSource(NpgsqlConnectionStringBuilder settings) =>
        new NpgsqlDataSourceBuilder(settings.ConnectionString)
            .UsePhysicalConnectionInitializer(
                connection => BlockingSockets.MakeBlocking(connection),
                connection =>
                {
                    BlockingSockets.MakeBlocking(connection);
                    return Task.CompletedTask;
                }
            )
            .Build();

    /// <summary>The most connections that this instance holds for its work, besides one for each listener.</summary>
    public int PoolSize { get; }

    /// <summary>
    /// The pool's size when the connection string gives none: enough for every core to have a transaction at work
    /// while as many again wait on the server for a lock or a reply, and a few for the bursts when many players come
    /// at once. More connections would not serve more players, only hold more of the server's memory.
    /// </summary>
    public static int DefaultPoolSize => Math.Clamp(4 * Environment.ProcessorCount, 8, 64);

    /// <summary>How long a pooled connection stays open unused, when the connection string does not say.</summary>
    public const int DefaultIdleSeconds = 60;

    /// <summary>
    /// The connection string with this backend's defaults for what the operator left out: a pool sized by the cores,
    /// idle connections closed after a minute, and each text of SQL that runs often prepared once on its connection,
    /// rather than parsed and planned by the server at every call. Connections are not reset when they go back to
    /// the pool: the work sets nothing on them that outlives its transaction, and a reset would drop what was prepared.
    /// </summary>
    internal static NpgsqlConnectionStringBuilder WithDefaults(string connectionString)
    {
        var given = new System.Data.Common.DbConnectionStringBuilder { ConnectionString = connectionString }
            .Keys.Cast<string>()
            .Select(key => key.Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant())
            .ToHashSet();
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        if (!given.Overlaps(["maxpoolsize", "maximumpoolsize"]))
            settings.MaxPoolSize = DefaultPoolSize;
        if (settings.MinPoolSize > settings.MaxPoolSize)
            settings.MinPoolSize = settings.MaxPoolSize;
        if (!given.Contains("connectionidlelifetime"))
            settings.ConnectionIdleLifetime = DefaultIdleSeconds;
        if (!given.Contains("maxautoprepare"))
            settings.MaxAutoPrepare = 256;
        if (!given.Contains("noresetonclose"))
            settings.NoResetOnClose = true;
        return settings;
    }

    public override DatabaseEngine Engine => DatabaseEngine.Postgres;

    /// <summary>The schema that the connection string's search path names first, made at the first start if need be.</summary>
    public string? Schema { get; }

    /// <summary>Opens a connection of the pool outside any transaction, for listening to notifications.</summary>
    internal NpgsqlConnection OpenConnection() => _listening.OpenConnection();

    public override Task<T> TransactAsync<T>(Func<Transaction, T> work) => RunAsync(work, IsolationLevel.Serializable);

    public override Task<T> TakeTurnAsync<T>(Func<Transaction, T> work) => RunAsync(work, IsolationLevel.ReadCommitted);

    private async Task<T> RunAsync<T>(Func<Transaction, T> work, IsolationLevel isolation, bool readOnly = false)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await OnWorker(() => Attempt(work, isolation, readOnly)).ConfigureAwait(false);
            }
            catch (PostgresException error) when (IsStalePlan(error) && attempt < MaxAttempts)
            {
                // At once: nobody is raced, and each pooled connection meets its own stale statements only once.
            }
            catch (PostgresException error) when (Conflicts.Contains(error.SqlState) && attempt < MaxAttempts)
            {
                // Back off by a random share of a growing wait, so that the same racers do not meet again.
                var ceiling = Math.Min(500, 4 << Math.Min(attempt, 7));
                await Task.Delay(Random.Shared.Next(1, ceiling)).ConfigureAwait(false);
            }
        }
    }

    private T Attempt<T>(Func<Transaction, T> work, IsolationLevel isolation, bool readOnly)
    {
        using var connection = Open();
        // Each statement is a round trip, so the transaction begins with the work's first, what the work is checked
        // by goes with its first too, and what it writes without reading back goes with the commit.
        var db = new Transaction(connection, null, Engine, carriesAhead: true, begin: Begin(isolation, readOnly));
        try
        {
            T result;
            try
            {
                result = work(db);
            }
            catch (Exception) when (db.HasAhead)
            {
                // The work failed before it ran a statement: the check's refusal, if any, wins.
                db.SettleChecks();
                throw;
            }
            db.Commit();
            return result;
        }
        catch (PostgresException error) when (IsStalePlan(error))
        {
            // What this connection prepared goes with the transaction, to be prepared again, on the table as it now
            // is, when the work runs again.
            db.RollBack();
            connection.UnprepareAll();
            throw;
        }
        catch
        {
            db.RollBack();
            throw;
        }
    }

    private static string Begin(IsolationLevel isolation, bool readOnly) =>
        (isolation, readOnly) switch
        {
            (IsolationLevel.Serializable, false) => "BEGIN ISOLATION LEVEL SERIALIZABLE",
            (IsolationLevel.RepeatableRead, true) => "BEGIN ISOLATION LEVEL REPEATABLE READ READ ONLY",
            (IsolationLevel.ReadCommitted, false) => "BEGIN ISOLATION LEVEL READ COMMITTED",
            _ => throw new ArgumentOutOfRangeException(nameof(isolation)),
        };

    /// <summary>
    /// Runs the function on one of the database's threads, and the caller's work after it there too, up to its next
    /// wait: that is the request's own work on its answer, which a thread of the pool would otherwise be woken for, a
    /// hand-off across cores as dear as a round trip's sends. The request's code waits for nothing without awaiting
    /// it, so the thread is soon back for the next transaction.
    /// </summary>
    private Task<T> OnWorker<T>(Func<T> run)
    {
        var done = new TaskCompletionSource<T>();
        var asked = Stopwatch.GetTimestamp();
        try
        {
            _work.Add(() =>
            {
                T result = default!;
                Exception? failed = null;
                try
                {
                    // Work that found every thread taken for as long as the pool would have it wait for a connection
                    // is turned away as the pool would turn it away.
                    if (Stopwatch.GetElapsedTime(asked) > _waitAtMost)
                        throw new DatabaseUnavailableException(
                            new TimeoutException("No thread for the database's work came free in time.")
                        );
                    result = run();
                }
                catch (Exception error)
                {
                    failed = error;
                }
                // What runs here after this is the caller's, which the database's disposal does not wait for.
                _work.Done();
                if (failed is null)
                    done.SetResult(result);
                else
                    done.SetException(failed);
            });
        }
        catch (InvalidOperationException)
        {
            // Disposed: no more work is taken.
            return Task.FromException<T>(new ObjectDisposedException(nameof(PostgresDatabase)));
        }
        return done.Task;
    }

    private void TakeWork()
    {
        while (_work.Take() is { } run)
            run();
    }

    /// <summary>
    /// The work waiting for the database's threads. An idle thread sleeps until work comes, without spinning first:
    /// the threads are many more than the cores, and the work comes one transaction at a time.
    /// </summary>
    private sealed class WorkQueue
    {
        private readonly Queue<Action> _waiting = new();
        private int _idle;
        private int _working;
        private bool _completed;

        /// <exception cref="InvalidOperationException">The queue takes no more work.</exception>
        public void Add(Action work)
        {
            lock (_waiting)
            {
                if (_completed)
                    throw new InvalidOperationException("The database takes no more work.");
                _waiting.Enqueue(work);
                if (_idle > 0)
                    Monitor.Pulse(_waiting);
            }
        }

        /// <summary>The next work, or null once the queue is completed and empty.</summary>
        public Action? Take()
        {
            lock (_waiting)
            {
                while (_waiting.Count == 0)
                {
                    if (_completed)
                        return null;
                    _idle++;
                    Monitor.Wait(_waiting);
                    _idle--;
                }
                _working++;
                return _waiting.Dequeue();
            }
        }

        /// <summary>Called by a work taken when its own part is done.</summary>
        public void Done()
        {
            lock (_waiting)
            {
                _working--;
                if (_completed)
                    Monitor.PulseAll(_waiting);
            }
        }

        /// <summary>Takes no more work, and returns once all the work taken before has done its own part.</summary>
        public void Complete()
        {
            lock (_waiting)
            {
                _completed = true;
                Monitor.PulseAll(_waiting);
                while (_waiting.Count > 0 || _working > 0)
                    Monitor.Wait(_waiting);
            }
        }
    }

    public override async Task<T> ReadOnceAsync<T>(Func<Transaction, T> read)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var (done, result) = await OnWorker(() => Once(read, writes: false)).ConfigureAwait(false);
        return done ? result! : await TransactAsync(read).ConfigureAwait(false);
    }

    public override async Task<T> WriteOnceAsync<T>(Func<Transaction, T> work)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var (done, result) = await OnWorker(() => Once(work, writes: true)).ConfigureAwait(false);
        return done ? result! : await TransactAsync(work).ConfigureAwait(false);
    }

    private (bool Done, T? Result) Once<T>(Func<Transaction, T> work, bool writes)
    {
        using var connection = Open();
        // A read alone: the statements of one command run as one, in a transaction that the server begins and ends
        // itself. A write: begun, written and committed in one command, serializably.
        var db = writes
            ? new Transaction(
                connection,
                null,
                Engine,
                carriesAhead: true,
                oneStatement: true,
                begin: Begin(IsolationLevel.Serializable, readOnly: false),
                commitsWithFirst: true
            )
            : new Transaction(connection, null, Engine, carriesAhead: true, oneStatement: true);
        try
        {
            var result = work(db);
            db.Commit();
            return (true, result);
        }
        catch (Exception error) when (db.HasAhead && error is not Transaction.NeedsTransactionException)
        {
            // The work failed before it ran its statement: the check's refusal, if any, wins.
            try
            {
                db.SettleChecks();
            }
            finally
            {
                db.RollBack();
            }
            throw;
        }
        catch (Transaction.NeedsTransactionException)
        {
            db.RollBack();
            return (false, default);
        }
        catch (PostgresException error) when (IsStalePlan(error))
        {
            db.RollBack();
            connection.UnprepareAll();
            return (false, default);
        }
        catch (PostgresException error) when (Conflicts.Contains(error.SqlState))
        {
            // Lost a race: run again as any transaction does.
            db.RollBack();
            return (false, default);
        }
        catch
        {
            db.RollBack();
            throw;
        }
    }

    // A statement prepared on a table that a migration (of another instance, perhaps of a newer build) has since
    // changed, so that the rows it answers have another shape: the server refuses to run the plan it cached, and the
    // statement must be prepared anew. The routine's name is the server's own, the same in every language it speaks.
    private static bool IsStalePlan(PostgresException error) =>
        error.SqlState == PostgresErrorCodes.FeatureNotSupported && error.Routine == "RevalidateCachedQuery";

    /// <summary>
    /// Reads on a snapshot, read only, at repeatable read: it neither waits for nor fails with the writers that race
    /// for the same rows.
    /// </summary>
    public override Task<T> ReadAsync<T>(Func<Transaction, T> read) =>
        RunAsync(read, IsolationLevel.RepeatableRead, readOnly: true);

    // A server that turns connections away, or a pool that has none free for as long as the connection string's
    // timeout, is a state that passes: the caller is asked to come back, rather than told that the request failed.
    private NpgsqlConnection Open()
    {
        try
        {
            return _source.OpenConnection();
        }
        catch (PostgresException error) when (Refusals.Contains(error.SqlState))
        {
            throw new DatabaseUnavailableException(error);
        }
        catch (NpgsqlException error) when (error is not PostgresException)
        {
            throw new DatabaseUnavailableException(error);
        }
    }

    internal override async Task MigrateAsync()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                if (Schema is { Length: > 0 } schema)
                {
                    // Synchronously, as all of the pool's work is done: a connection read asynchronously once is
                    // made non-blocking again for good.
                    await OnWorker(() =>
                        {
                            using var connection = _source.OpenConnection();
                            using var create = connection.CreateCommand();
                            create.CommandText = $"CREATE SCHEMA IF NOT EXISTS {QuoteName(schema)}";
                            return create.ExecuteNonQuery();
                        })
                        .ConfigureAwait(false);
                }
                await base.MigrateAsync().ConfigureAwait(false);
                await WarmAsync().ConfigureAwait(false);
                return;
            }
            catch (PostgresException error) when (MigrationRaces.Contains(error.SqlState) && attempt < 5)
            {
                await Task.Delay(Random.Shared.Next(20, 200)).ConfigureAwait(false);
            }
        }
    }

    // A pool sized from below ("Minimum Pool Size") is filled before the first request, so that the first burst of
    // players does not wait while the server starts a connection for each of them; the pool keeps that many open.
    private async Task WarmAsync()
    {
        var opened = await Task.WhenAll(
                Enumerable.Range(0, _warmConnections).Select(_ => _source.OpenConnectionAsync().AsTask())
            )
            .ConfigureAwait(false);
        foreach (var connection in opened)
            await connection.DisposeAsync().ConfigureAwait(false);
    }

    public override void Dispose()
    {
        _disposed = true;
        // The work asked for before this runs to its end. The threads then end by themselves: one of them may be
        // running the caller that disposes, or a caller that waits for it.
        _work.Complete();
        _source.Dispose();
        _listening.Dispose();
    }

    /// <summary>A name of the operator's as one identifier, whatever it holds.</summary>
    internal static string QuoteName(string name) => "\"" + name.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
}
