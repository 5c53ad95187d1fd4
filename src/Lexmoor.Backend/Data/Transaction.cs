using Dapper;
using Microsoft.Data.Sqlite;

namespace Lexmoor.Backend;

/// <summary>Runs SQL with bound parameters inside one transaction; snake_case columns fill PascalCase members.</summary>
public sealed class Transaction
{
    private readonly SqliteConnection _connection;
    private readonly SqliteTransaction _transaction;
    private Action? _afterCommit;

    static Transaction() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    internal Transaction(SqliteConnection connection, SqliteTransaction transaction) =>
        (_connection, _transaction) = (connection, transaction);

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
        _afterCommit?.Invoke();
    }
}
