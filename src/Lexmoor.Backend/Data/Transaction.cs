using System.Collections;
using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;
using System.Globalization;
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
    private int _statements;
    private Action? _afterCommit;
    private Waiting? _ahead;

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
    internal Transaction(
        DbConnection connection,
        DbTransaction? transaction,
        DatabaseEngine engine,
        bool carriesAhead = false,
        bool oneStatement = false
    )
    {
        (_connection, _transaction, Engine) = (connection, transaction, engine);
        (_carriesAhead, _oneStatement) = (carriesAhead, oneStatement);
    }

    /// <summary>The work needs a transaction of its own, to run again in.</summary>
    internal sealed class NeedsTransactionException : Exception;

    private void Count(bool writes = false)
    {
        if (_oneStatement && (writes || ++_statements > 1))
            throw new NeedsTransactionException();
    }

    public DatabaseEngine Engine { get; }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, object? parameters = null)
    {
        Count(writes: true);
        return TakeAhead(parameters) is { } ahead
            ? WithAhead(ahead, sql, parameters, reader => reader.Count())
            : _connection.Execute(sql, parameters, _transaction);
    }

    public List<T> Query<T>(string sql, object? parameters = null)
    {
        Count();
        return TakeAhead(parameters) is { } ahead
            ? WithAhead(ahead, sql, parameters, reader => reader.Rows<T>().AsList())
            : _connection.Query<T>(sql, parameters, _transaction).AsList();
    }

    /// <summary>The first row, or the default when there is none.</summary>
    public T? Find<T>(string sql, object? parameters = null)
    {
        Count();
        return TakeAhead(parameters) is { } ahead
            ? WithAhead(ahead, sql, parameters, reader => reader.Rows<T>().FirstOrDefault())
            : _connection.QueryFirstOrDefault<T>(sql, parameters, _transaction);
    }

    /// <summary>
    /// Checks the caller's standing before the work sees anything: the verdict gets the check's first row, and throws
    /// to refuse. On the database server the check goes with the work's first statement, in one round trip, and the
    /// verdict is given before that statement's rows are read; when the work runs no statement, or fails before its
    /// first, the check runs alone and its refusal wins. Its parameters' names must differ from the work's.
    /// </summary>
    public void Require<T>(string sql, object parameters, Action<T?> verdict)
    {
        if (!_carriesAhead)
        {
            verdict(Find<T>(sql, parameters));
            return;
        }
        SettleAhead();
        _ahead = new Waiting(sql, parameters, reader => verdict(reader.Rows<T>().FirstOrDefault()));
    }

    /// <summary>A statement that returns nothing, such as a setting of the transaction, sent with the next one.</summary>
    internal void Ahead(string sql)
    {
        if (!_carriesAhead)
        {
            Execute(sql);
            return;
        }
        SettleAhead();
        _ahead = new Waiting(sql, null, null);
    }

    /// <summary>Runs what waits to go ahead of the next statement on its own, when the work has no such statement.</summary>
    internal void SettleAhead()
    {
        if (_ahead is not { } ahead)
            return;
        _ahead = null;
        if (ahead.Verdict is { } verdict)
        {
            using var reader = _connection.ExecuteReader(ahead.Sql, ahead.Parameters, _transaction);
            verdict(reader);
        }
        else
            _connection.Execute(ahead.Sql, ahead.Parameters, _transaction);
    }

    /// <summary>Whether a check waits for the next statement.</summary>
    internal bool HasAhead => _ahead?.Verdict is not null;

    // A list of parameters runs the statement once for each; the check goes on its own before it.
    private Waiting? TakeAhead(object? parameters)
    {
        if (_ahead is null)
            return null;
        if (parameters is IEnumerable and not SqlMapper.IDynamicParameters)
        {
            SettleAhead();
            return null;
        }
        var ahead = _ahead;
        _ahead = null;
        return ahead;
    }

    // One command of both texts: the server runs them in turn, and the reader has the results of each in turn.
    private T WithAhead<T>(Waiting ahead, string sql, object? parameters, Func<IDataReader, T> read)
    {
        var reader = _connection.ExecuteReader(
            ahead.Sql + ";\n" + sql,
            new BothParameters(ahead.Parameters, parameters),
            _transaction
        );
        var failed = true;
        try
        {
            if (ahead.Verdict is { } verdict)
            {
                verdict(reader);
                reader.NextResult();
            }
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

    private sealed record Waiting(string Sql, object? Parameters, Action<IDataReader>? Verdict);

    /// <summary>The parameters of two statements that run as one command, each bound as Dapper binds its own.</summary>
    private sealed class BothParameters(object? first, object? second) : SqlMapper.IDynamicParameters
    {
        private static readonly ConcurrentDictionary<(string, Type), Action<IDbCommand, object>> Binders = new();

        public void AddParameters(IDbCommand command, SqlMapper.Identity identity)
        {
            Add(command, identity, first);
            Add(command, identity, second);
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

    /// <summary>Defers something that the outside can see, such as a message on a socket, until the changes are certain.</summary>
    public void AfterCommit(Action action) => _afterCommit += action;

    internal void Commit()
    {
        // A setting that no statement came to use needs no round trip of its own; a check does.
        if (HasAhead)
            SettleAhead();
        _ahead = null;
        _transaction?.Commit();
        Committed();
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

internal static class ReaderRows
{
    /// <summary>The rows of the reader's current result, as Dapper maps them.</summary>
    public static IEnumerable<T> Rows<T>(this IDataReader reader) => reader.Parse<T>();

    /// <summary>Reads every result left and answers the rows that they changed, as a statement run alone would.</summary>
    public static int Count(this IDataReader reader)
    {
        while (reader.NextResult()) { }
        return reader.RecordsAffected;
    }
}
