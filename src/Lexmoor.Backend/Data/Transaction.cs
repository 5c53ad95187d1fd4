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
    private readonly DbTransaction _transaction;
    private Action? _afterCommit;

    static Transaction()
    {
        DefaultTypeMap.MatchNamesWithUnderscores = true;
        // Flags are integer columns on both engines, so a flag is bound as 0 or 1, never as a boolean.
        SqlMapper.RemoveTypeMap(typeof(bool));
        SqlMapper.AddTypeHandler(new FlagAsInteger());
    }

    internal Transaction(DbConnection connection, DbTransaction transaction, DatabaseEngine engine) =>
        (_connection, _transaction, Engine) = (connection, transaction, engine);

    public DatabaseEngine Engine { get; }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, object? parameters = null) => _connection.Execute(sql, parameters, _transaction);

    public List<T> Query<T>(string sql, object? parameters = null) =>
        _connection.Query<T>(sql, parameters, _transaction).AsList();

    /// <summary>The first row, or the default when there is none.</summary>
    public T? Find<T>(string sql, object? parameters = null) =>
        _connection.QueryFirstOrDefault<T>(sql, parameters, _transaction);

    /// <summary>Defers something that the outside can see, such as a message on a socket, until the changes are certain.</summary>
    public void AfterCommit(Action action) => _afterCommit += action;

    internal void Commit()
    {
        _transaction.Commit();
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
