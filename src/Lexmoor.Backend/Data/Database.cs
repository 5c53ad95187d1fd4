namespace Lexmoor.Backend;

/// <summary>
/// Where the backend keeps its rows. Every piece of work runs in a transaction that sees no other half done, on either
/// engine: the embedded file runs them one at a time, the database server runs them serializably and repeats one that
/// lost a race to another.
/// </summary>
public abstract class Database : IDisposable
{
    /// <summary>The embedded database's file in the data folder.</summary>
    public const string FileName = "backend.db";

    /// <summary>The environment variable that may hold the connection string in place of <c>--database</c>.</summary>
    public const string ConnectionVariable = "LEXMOOR_DATABASE";

    public abstract DatabaseEngine Engine { get; }

    /// <summary>Commits the work, or rolls it back when it throws. The work may run more than once, so it keeps its
    /// effects to the transaction and to <see cref="Transaction.AfterCommit"/>.</summary>
    public abstract Task<T> TransactAsync<T>(Func<Transaction, T> work);

    /// <summary>
    /// Reads what committed work left, for a reply: it writes nothing, so on the database server it runs on a snapshot
    /// and neither waits for nor holds up the writers that race for the same rows.
    /// </summary>
    public virtual Task<T> ReadAsync<T>(Func<Transaction, T> read) => TransactAsync(read);

    /// <summary>
    /// Reads for a reply with what is, as a rule, one statement, such as a player's save: on the database server that
    /// statement and the checks that go with it are sent on their own, with no transaction to begin and commit, and
    /// only a read that needs a second statement runs again in a transaction. It writes nothing.
    /// </summary>
    public virtual Task<T> ReadOnceAsync<T>(Func<Transaction, T> read) => TransactAsync(read);

    /// <summary>
    /// Runs work that, as a rule, writes with one statement, such as a player's save: on the database server the
    /// transaction is begun, the statement and the checks that go with it run, and it is committed, in one round
    /// trip; work that needs a second statement runs again in a transaction of its own. The checks' verdict is read
    /// after the commit, so the statement must itself write nothing where they would refuse, and must change no row
    /// where the work goes on to a second statement.
    /// </summary>
    public virtual Task<T> WriteOnceAsync<T>(Func<Transaction, T> work) => TransactAsync(work);

    /// <summary>
    /// Runs short work on rows that many take their turn at, such as a counter that hands out seats. On the database
    /// server it runs at read committed: a racer waits for the row and then finds it as the last one left it, rather
    /// than fail and run again. Each of its statements sees what others committed before it, so the work guards every
    /// write with the condition that it relies on (a conditional update), never with what an earlier statement read.
    /// </summary>
    public virtual Task<T> TakeTurnAsync<T>(Func<Transaction, T> work) => TransactAsync(work);

    public abstract void Dispose();

    /// <summary>The embedded file of the data folder, or the database server that the connection string names.</summary>
    public static Database Open(BackendOptions options) =>
        string.IsNullOrWhiteSpace(options.Database)
            ? new SqliteDatabase(options.DataFolder, options.DatabaseCacheKilobytes)
            : new PostgresDatabase(options.Database);

    /// <summary>Runs, in order of name, each script in a Migrations folder that this database has not seen yet.</summary>
    internal virtual Task MigrateAsync() => Task.Run(() => TransactAsync(db => Migrations.Apply(db, Engine)));
}
