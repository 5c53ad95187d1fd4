using System.Collections;
using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;
using System.Globalization;
using System.Text.RegularExpressions;
using Dapper;

namespace Lexmoor.Backend;

/// <summary>Runs SQL with bound parameters inside one transaction; snake_case columns fill PascalCase members.</summary>
/// <remarks>The SQL must run on both engines: see the list of what it may rely on in the backend's docs.</remarks>
public sealed class Transaction
{
    private readonly DbConnection _connection;
    private readonly DbTransaction? _transaction;
    private readonly bool _carriesAhead;
    private readonly bool _oneStatement;
    private readonly bool _beginsInSql;
    private readonly bool _commitsWithFirst;
    private bool _changed;
    private int _statements;
    private int _names;
    private Action? _afterCommit;
    private readonly List<Waiting> _ahead = [];
    private bool _begun;
    private readonly bool _readsOnlyAhead;
    private ReadAfterCommit? _thenRead;

    static Transaction()
    {
        DefaultTypeMap.MatchNamesWithUnderscores = true;
        // Flags are integer columns on both engines, so a flag is bound as 0 or 1, never as a boolean.
        SqlMapper.RemoveTypeMap(typeof(bool));
        SqlMapper.AddTypeHandler(new FlagAsInteger());
    }

    /// <param name="carriesAhead">Whether a statement run ahead goes with the next one (on a database server, where
    /// each statement on its own is a round trip), rather than at once.</param>
    /// <param name="oneStatement">Whether the work, outside any transaction, may read with one statement only: a
    /// second, or a write, throws <see cref="NeedsTransactionException"/>.</param>
    /// <param name="begin">The statement that begins the transaction on the server, sent with the work's first
    /// statement; the transaction is then committed with the last of what waits to go, in one round trip.</param>
    /// <param name="commitsWithFirst">With <paramref name="oneStatement"/> and <paramref name="begin"/>: the one
    /// statement may write, and the commit goes with it. A refusal of a check that went with it is read after the
    /// commit, so that statement must write nothing where the check would refuse.</param>
    /// <param name="readsOnlyAhead">Whether the work may only read ahead, to go with another's commit: any other
    /// statement throws <see cref="NeedsTransactionException"/> before it is sent.</param>
    internal Transaction(
        DbConnection connection,
        DbTransaction? transaction,
        DatabaseEngine engine,
        bool carriesAhead = false,
        bool oneStatement = false,
        string? begin = null,
        bool commitsWithFirst = false,
        bool readsOnlyAhead = false
    )
    {
        (_connection, _transaction, Engine) = (connection, transaction, engine);
        _readsOnlyAhead = readsOnlyAhead && carriesAhead;
        (_carriesAhead, _oneStatement) = (carriesAhead, oneStatement);
        _commitsWithFirst = commitsWithFirst && oneStatement && begin is not null && carriesAhead;
        if (begin is not null && carriesAhead)
        {
            _beginsInSql = true;
            _ahead.Add(new Waiting(begin, null, null, Kind.Begin));
        }
    }

    /// <summary>The work needs a transaction of its own, to run again in.</summary>
    internal sealed class NeedsTransactionException : Exception;

    private void Count(bool writes = false)
    {
        NotAheadOnly();
        // The work would run again in a transaction of its own, and write twice.
        if (_changed)
            throw new InvalidOperationException(
                "A work that writes once runs nothing after a write that changed rows."
            );
        if (_oneStatement && ((writes && !_commitsWithFirst) || ++_statements > 1))
            throw new NeedsTransactionException();
    }

    private void NotAheadOnly()
    {
        if (_readsOnlyAhead)
            throw new NeedsTransactionException();
    }

    // The one statement of a work that writes once takes the commit with it.
    private bool CommitsHere => _commitsWithFirst && _statements == 1;

    private string WithCommit(string sql) => CommitsHere ? sql + ";\nCOMMIT" : sql;

    private static bool IsList(object? parameters) => parameters is IEnumerable and not SqlMapper.IDynamicParameters;

    private T Committing<T>(bool commits, T result)
    {
        if (commits)
            _begun = false;
        return result;
    }

    public DatabaseEngine Engine { get; }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, object? parameters = null)
    {
        Count(writes: true);
        // What a write waiting to go changes would be counted with this statement's rows: it goes on its own first.
        if (_ahead.Exists(item => item.Kind == Kind.Write))
            SettleAhead();
        var commits = CommitsHere && !IsList(parameters);
        var text = commits ? WithCommit(sql) : sql;
        var changed = Committing(
            commits,
            TakeAhead(parameters) is { } ahead
                ? WithAhead(ahead, text, parameters, reader => reader.Count())
                : _connection.Execute(text, parameters, _transaction)
        );
        _changed = commits && changed > 0;
        return changed;
    }

    public List<T> Query<T>(string sql, object? parameters = null)
    {
        Count();
        var commits = CommitsHere && !IsList(parameters);
        var text = commits ? WithCommit(sql) : sql;
        return Committing(
            commits,
            TakeAhead(parameters) is { } ahead
                ? WithAhead(ahead, text, parameters, reader => reader.Rows<T>().AsList())
                : _connection.Query<T>(text, parameters, _transaction).AsList()
        );
    }

    /// <summary>The first row, or the default when there is none.</summary>
    public T? Find<T>(string sql, object? parameters = null)
    {
        Count();
        var commits = CommitsHere && !IsList(parameters);
        var text = commits ? WithCommit(sql) : sql;
        return Committing(
            commits,
            TakeAhead(parameters) is { } ahead
                ? WithAhead(ahead, text, parameters, reader => reader.Rows<T>().FirstOrDefault())
                : _connection.QueryFirstOrDefault<T>(text, parameters, _transaction)
        );
    }

    /// <summary>
    /// Checks the caller's standing before the work sees anything: the verdict gets the check's first row, and throws
    /// to refuse. On the database server the check goes with the work's next statement, in one round trip, and the
    /// verdict is given before that statement's rows are read; when the work runs no statement, or fails before its
    /// next, the check runs alone and its refusal wins. Its parameters' names must differ from those of the statements
    /// that it goes with, unless they hold the same values.
    /// </summary>
    public void Require<T>(string sql, object parameters, Action<T?> verdict)
    {
        NotAheadOnly();
        if (!_carriesAhead)
        {
            verdict(Find<T>(sql, parameters));
            return;
        }
        _ahead.Add(new Waiting(sql, parameters, reader => verdict(reader.Rows<T>().FirstOrDefault()), Kind.Check));
    }

    /// <summary>
    /// Says that every write of the work holds the conditions of the checks that wait for the next statement itself,
    /// so that where one of them refuses nothing is written or sent: on the database server they may then go with the
    /// commit, their refusal heard after it, where otherwise they would run before it, alone.
    /// </summary>
    public void WritesHoldChecks()
    {
        for (var index = 0; index < _ahead.Count; index++)
            if (_ahead[index].Kind == Kind.Check)
                _ahead[index] = _ahead[index] with { Kind = Kind.GuardedCheck };
    }

    /// <summary>
    /// Reads rows that the work needs only once its next statement has run, with that statement: <paramref
    /// name="read"/> gets them first. Rows that nothing after them waits for come with the commit: a read that asks
    /// for all its rows so answers a <see cref="WhenRead"/>, and on the database server its beginning, its statements
    /// and its commit go in one round trip. On the embedded file it runs at once.
    /// </summary>
    public void ReadAhead<T>(string sql, object? parameters, Action<List<T>> read)
    {
        if (!_carriesAhead)
        {
            read(Query<T>(sql, parameters));
            return;
        }
        if (!_readsOnlyAhead)
            Count();
        _ahead.Add(new Waiting(sql, parameters, reader => read(reader.Rows<T>().AsList()), Kind.Read));
    }

    /// <summary>
    /// A write whose count of changed rows nobody reads, such as a score added: on the database server it goes with
    /// the work's next read, or with the commit. A statement that returns rows (a <c>SELECT</c> of a function) says
    /// so with <paramref name="returnsRows"/>. On the embedded file it runs at once.
    /// </summary>
    public void Later(string sql, object? parameters = null, bool returnsRows = false)
    {
        Count(writes: true);
        if (!_carriesAhead)
        {
            _connection.Execute(sql, parameters, _transaction);
            return;
        }
        _ahead.Add(new Waiting(sql, parameters, returnsRows ? _ => { } : null, returnsRows ? Kind.Read : Kind.Write));
    }

    /// <summary>A name for a parameter that no other statement of this transaction uses, for statements that go
    /// together in one command and would otherwise share a name.</summary>
    public string UniqueName(string name) => name + (++_names).ToString(CultureInfo.InvariantCulture);

    /// <summary>Runs what waits to go ahead of the next statement on its own, when the work has no such statement.</summary>
    internal void SettleAhead()
    {
        NotAheadOnly();
        // A transaction's beginning alone waits for its first statement.
        if (_ahead.Exists(item => item.Kind != Kind.Begin))
            Flush();
    }

    private void Flush()
    {
        var ahead = Take(_ahead);
        if (ahead.Exists(item => item.Read is not null))
        {
            using var reader = Send(ahead, null, null)!;
            ReadAhead(ahead, reader);
        }
        else
            Send(ahead, null, null, nonQuery: true);
    }

    /// <summary>
    /// Runs, on their own, the checks that wait for the next statement, when the work failed before it: their refusal,
    /// if any, is what the caller hears. What else waited goes nowhere, for the transaction is rolled back.
    /// </summary>
    internal void SettleChecks()
    {
        _ahead.RemoveAll(item => item.Kind is Kind.Read or Kind.Write);
        SettleAhead();
    }

    /// <summary>Whether a check waits for the next statement.</summary>
    internal bool HasAhead => _ahead.Exists(item => item.Kind is Kind.Check or Kind.GuardedCheck);

    private static List<Waiting> Take(List<Waiting> ahead)
    {
        var taken = ahead.ToList();
        ahead.Clear();
        return taken;
    }

    // A list of parameters runs the statement once for each; what waits goes on its own before it.
    private List<Waiting>? TakeAhead(object? parameters)
    {
        if (_ahead.Count == 0)
            return null;
        if (IsList(parameters))
        {
            Flush();
            return null;
        }
        return Take(_ahead);
    }

    private IDataReader? Send(List<Waiting> ahead, string? sql, object? parameters, bool nonQuery = false)
    {
        string[] texts = [.. ahead.Select(item => item.Sql), .. sql is null ? Array.Empty<string>() : [sql]];
        object?[] all =
        [
            .. ahead.Select(item => item.Parameters),
            .. sql is null ? Array.Empty<object?>() : [parameters],
        ];
        var text = string.Join(";\n", texts);
        var bound = new ManyParameters(texts, all);
        if (ahead.Exists(item => item.Kind == Kind.Begin))
            _begun = true;
        if (!nonQuery)
            return _connection.ExecuteReader(text, bound, _transaction);
        _connection.Execute(text, bound, _transaction);
        return null;
    }

    private static void ReadAhead(List<Waiting> ahead, IDataReader reader)
    {
        foreach (var item in ahead)
        {
            if (item.Read is not { } read)
                continue;
            read(reader);
            reader.NextResult();
        }
    }

    // One command of all the texts: the server runs them in turn, and the reader has the results of each in turn.
    private T WithAhead<T>(List<Waiting> ahead, string sql, object? parameters, Func<IDataReader, T> read)
    {
        var reader = Send(ahead, sql, parameters)!;
        var failed = true;
        try
        {
            ReadAhead(ahead, reader);
            var result = read(reader);
            failed = false;
            return result;
        }
        finally
        {
            try
            {
                reader.Dispose();
            }
            catch (DbException) when (failed)
            {
                // What the rest of the command failed with matters no more than the refusal or error on its way.
            }
        }
    }

    private enum Kind
    {
        Begin,
        Check,
        GuardedCheck,
        Read,
        Write,
    }

    private sealed record Waiting(string Sql, object? Parameters, Action<IDataReader>? Read, Kind Kind);

    /// <summary>The parameters of statements that run as one command, each bound as Dapper binds its own.</summary>
    /// <remarks>
    /// The server binds a name once for the whole command: of two statements that use one name, the second's is
    /// dropped where it holds the same value, and renamed in its own text where it holds another. Each statement is
    /// bound on a command of its own first, and only what is kept moves to the real one: bound on the real one, a
    /// list of names (<see cref="DynamicParameters"/>) takes over a parameter of the same name that an earlier
    /// statement bound, and gives it its own value, and parameters taken out of a command or renamed in it may be
    /// missed by the command's index of names.
    /// </remarks>
    private sealed class ManyParameters(string[] texts, object?[] all) : SqlMapper.IDynamicParameters
    {
        private static readonly ConcurrentDictionary<(string, Type), Action<IDbCommand, object>> Binders = new();

        public void AddParameters(IDbCommand command, SqlMapper.Identity identity)
        {
            var seen = new Dictionary<string, object?>(StringComparer.OrdinalIgnoreCase);
            string[]? renamed = null;
            // Dapper makes each command on its connection.
            using var scratch = command.Connection!.CreateCommand();
            var bound = new List<IDbDataParameter>();
            for (var statement = 0; statement < all.Length; statement++)
            {
                bound.Clear();
                Add(scratch, identity, all[statement]);
                foreach (IDbDataParameter parameter in scratch.Parameters)
                    bound.Add(parameter);
                scratch.Parameters.Clear();
                foreach (var parameter in bound)
                {
                    var name = parameter.ParameterName;
                    if (seen.TryAdd(name, parameter.Value))
                    {
                        command.Parameters.Add(parameter);
                        continue;
                    }
                    if (Equals(seen[name], parameter.Value))
                        continue;
                    renamed ??= [.. texts];
                    var other = string.Create(CultureInfo.InvariantCulture, $"{name}_{statement}");
                    renamed[statement] = Regex.Replace(
                        renamed[statement],
                        "@" + Regex.Escape(name) + @"\b",
                        "@" + other,
                        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
                    );
                    parameter.ParameterName = other;
                    seen[other] = parameter.Value;
                    command.Parameters.Add(parameter);
                }
            }
            if (renamed is not null)
                command.CommandText = string.Join(";\n", renamed);
        }

        private static void Add(IDbCommand command, SqlMapper.Identity identity, object? parameters)
        {
            if (parameters is SqlMapper.IDynamicParameters dynamic)
                dynamic.AddParameters(command, identity);
            else if (parameters is not null)
                Binders.GetOrAdd(
                    (identity.Sql, parameters.GetType()),
                    key =>
                        SqlMapper.CreateParamInfoGenerator(
                            identity.ForDynamicParameters(key.Item2),
                            checkForDuplicates: false,
                            removeUnused: true
                        )
                )(command, parameters);
        }
    }

    /// <summary>
    /// Has the reply read after the commit, on the database server, in a snapshot begun on this connection as soon as
    /// the commit is done and sent with it, in one round trip, where the reading only reads ahead; <see
    /// cref="ReadAfterCommit.Made"/> then holds what it made. Otherwise, or where the snapshot fails once the work is
    /// committed, the reply is left to be read on its own, as before.
    /// </summary>
    public void ReadsAfterCommit(ReadAfterCommit read)
    {
        if (_beginsInSql && !_oneStatement)
            _thenRead = read;
    }

    private const string SnapshotBegin = "BEGIN ISOLATION LEVEL REPEATABLE READ READ ONLY";

    // The reading of a reply as a snapshot's statements, or none where it does more than read ahead.
    private (List<Waiting> Ahead, object Made)? SnapshotOf(ReadAfterCommit read)
    {
        var snapshot = new Transaction(
            _connection,
            null,
            Engine,
            carriesAhead: true,
            begin: SnapshotBegin,
            readsOnlyAhead: true
        );
        object made;
        try
        {
            made = read.Read(snapshot);
        }
        catch (Exception)
        {
            // Whatever the reading does or fails with, it does again on its own, after the commit.
            return null;
        }
        return snapshot._ahead.Exists(item => item.Read is not null) ? (snapshot._ahead, made) : null;
    }

    /// <summary>Defers something that the outside can see, such as a message on a socket, until the changes are certain.</summary>
    public void AfterCommit(Action action) => _afterCommit += action;

    internal void Commit()
    {
        // A check's verdict is read before anything is committed, unless the writes hold its conditions themselves.
        if (_ahead.Exists(item => item.Kind == Kind.Check))
            SettleAhead();
        if (_beginsInSql)
        {
            // What waits goes with the commit, rows read ahead too; a transaction that sent nothing has nothing to
            // commit.
            if (_ahead.Exists(item => item.Kind != Kind.Begin) || _begun)
                SendWithCommit(Take(_ahead));
            _ahead.Clear();
            _begun = false;
        }
        else
        {
            SettleAhead();
            _transaction?.Commit();
        }
        Committed();
    }

    private void SendWithCommit(List<Waiting> ahead)
    {
        var read = _thenRead;
        _thenRead = null;
        if (read is not null && SnapshotOf(read) is { } snapshot)
        {
            SendWithSnapshot(ahead, read, snapshot.Ahead, snapshot.Made);
            return;
        }
        if (!ahead.Exists(item => item.Read is not null))
        {
            Send(ahead, "COMMIT", null, nonQuery: true);
            return;
        }
        using var reader = Send(ahead, "COMMIT", null)!;
        ReadWork(ahead, reader);
        // Whatever the commit itself answers, a lost race above all, is heard here rather than passed over.
        while (reader.NextResult()) { }
    }

    private void ReadWork(List<Waiting> ahead, IDataReader reader)
    {
        try
        {
            ReadAhead(ahead, reader);
        }
        catch (ApiException) when (ahead.Exists(item => item.Kind == Kind.GuardedCheck))
        {
            // A check that went with the commit refused: what it guarded wrote nothing, and the commit ended the
            // transaction all the same. A failure of the server is the transaction's, which is rolled back.
            while (reader.NextResult()) { }
            _begun = false;
            throw;
        }
    }

    // The work's statements and commit, and the snapshot's beginning, a row that says the commit is done, and the
    // snapshot's statements and commit, in one command (the row comes after the beginning, which would otherwise
    // find a statement run before it). Up to that row a failure is the work's, which runs again; past it the work is
    // committed, and a failure only leaves the reply to be read on its own.
    private void SendWithSnapshot(List<Waiting> ahead, ReadAfterCommit read, List<Waiting> snapshot, object made)
    {
        List<Waiting> sent =
        [
            .. ahead,
            new Waiting("COMMIT", null, null, Kind.Write),
            .. snapshot.Where(item => item.Kind == Kind.Begin),
            new Waiting("SELECT 1", null, _ => { }, Kind.Read),
            .. snapshot.Where(item => item.Kind != Kind.Begin),
        ];
        var reader = Send(sent, "COMMIT", null)!;
        var committed = false;
        try
        {
            ReadWork(ahead, reader);
            // The reader stands at the row that says the commit is done.
            committed = true;
            _begun = false;
            reader.NextResult();
            ReadAhead(snapshot, reader);
            while (reader.NextResult()) { }
            read.Made = made;
        }
        catch (Exception error) when (committed && error is DbException or InvalidOperationException)
        {
            // The snapshot failed, and may have been left open.
            read.Made = null;
            reader.Dispose();
            reader = null;
            try
            {
                _connection.Execute("ROLLBACK");
            }
            catch (Exception again) when (again is DbException or InvalidOperationException)
            {
                // The connection is broken, and goes with whatever the server held for it.
            }
        }
        finally
        {
            reader?.Dispose();
        }
    }

    /// <summary>Ends a transaction begun in SQL that the work gave up on; the connection may be lost already.</summary>
    internal void RollBack()
    {
        _ahead.Clear();
        if (!_begun)
            return;
        _begun = false;
        try
        {
            _connection.Execute("ROLLBACK");
        }
        catch (Exception error) when (error is DbException or InvalidOperationException)
        {
            // The connection is broken, and goes with whatever the server held for it.
        }
    }

    /// <summary>Runs what was deferred, once the changes are committed by whoever holds the transaction.</summary>
    internal void Committed() => _afterCommit?.Invoke();

    private sealed class FlagAsInteger : SqlMapper.TypeHandler<bool>
    {
        public override void SetValue(IDbDataParameter parameter, bool value)
        {
            parameter.DbType = DbType.Int64;
            parameter.Value = value ? 1L : 0L;
        }

        public override bool Parse(object value) => Convert.ToBoolean(value, CultureInfo.InvariantCulture);
    }
}
