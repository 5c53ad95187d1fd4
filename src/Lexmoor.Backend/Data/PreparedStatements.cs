using System.Data;
using System.Data.Common;
using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;

namespace Lexmoor.Backend;

/// <summary>
/// The embedded database's one connection, as Dapper sees it: each text of SQL is compiled once and its statement run
/// again with the new values, rather than compiled anew for every call.
/// </summary>
/// <remarks>
/// SQLite compiles a statement in about as long as it takes to run a short one, and every transaction takes its turn on
/// this connection, so the compiling held up everyone. Only one transaction uses the connection at a time, so the
/// kept commands need no lock. A command that failed is let go rather than kept, whatever state it was left in.
/// </remarks>
internal sealed class PreparedStatements(SqliteConnection connection) : DbConnection
{
    // Far more than the backend's texts of SQL; past it, a text is compiled for each call as before.
    private const int MaxKept = 512;

    private readonly Dictionary<string, Kept> _kept = new(StringComparer.Ordinal);

    [AllowNull]
    public override string ConnectionString
    {
        get => connection.ConnectionString;
        set => throw new NotSupportedException();
    }

    public override string Database => connection.Database;
    public override string DataSource => connection.DataSource;
    public override string ServerVersion => connection.ServerVersion;
    public override ConnectionState State => connection.State;

    public override void ChangeDatabase(string databaseName) => throw new NotSupportedException();

    public override void Open() => connection.Open();

    public override void Close() => connection.Close();

    protected override DbTransaction BeginDbTransaction(IsolationLevel isolationLevel) =>
        connection.BeginTransaction(isolationLevel);

    protected override DbCommand CreateDbCommand() => new Command(this);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            foreach (var kept in _kept.Values)
                kept.Statement.Dispose();
            _kept.Clear();
        }
        base.Dispose(disposing);
    }

    /// <summary>Runs a statement that takes no values, such as a savepoint's.</summary>
    public void Run(string sql)
    {
        using var command = CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The command of this text, which is then busy until it is handed back.</summary>
    private SqliteCommand Take(string sql)
    {
        if (_kept.TryGetValue(sql, out var kept) && !kept.Busy)
        {
            kept.Busy = true;
            kept.Statement.Parameters.Clear();
            return kept.Statement;
        }
        var made = connection.CreateCommand();
        made.CommandText = sql;
        if (kept is null && _kept.Count < MaxKept)
            _kept[sql] = new Kept(made) { Busy = true };
        return made;
    }

    private void HandBack(SqliteCommand statement, bool failed)
    {
        var kept = _kept.GetValueOrDefault(statement.CommandText);
        if (kept?.Statement != statement)
        {
            statement.Dispose();
            return;
        }
        kept.Busy = false;
        statement.Transaction = null;
        statement.Parameters.Clear();
        if (failed)
        {
            _kept.Remove(statement.CommandText);
            statement.Dispose();
        }
    }

    private sealed class Kept(SqliteCommand statement)
    {
        public SqliteCommand Statement { get; } = statement;
        public bool Busy { get; set; }
    }

    /// <summary>What Dapper fills and runs; it takes the kept command of its text when the text is set.</summary>
    private sealed class Command(PreparedStatements owner) : DbCommand
    {
        private SqliteCommand? _statement;
        private SqliteTransaction? _transaction;
        private bool _failed;
        private string _sql = "";

        private SqliteCommand Statement =>
            _statement ?? throw new InvalidOperationException("The command has no text of SQL yet.");

        [AllowNull]
        public override string CommandText
        {
            get => _sql;
            set
            {
                Release();
                _sql = value ?? "";
                _statement = owner.Take(_sql);
                _statement.Transaction = _transaction;
            }
        }

        public override int CommandTimeout { get; set; }

        public override CommandType CommandType
        {
            get => CommandType.Text;
            set
            {
                if (value != CommandType.Text)
                    throw new NotSupportedException("Only text commands are run.");
            }
        }

        public override bool DesignTimeVisible { get; set; }
        public override UpdateRowSource UpdatedRowSource { get; set; }

        protected override DbConnection? DbConnection
        {
            get => owner;
            set
            {
                if (value != owner)
                    throw new NotSupportedException("The command belongs to its connection.");
            }
        }

        protected override DbParameterCollection DbParameterCollection => Statement.Parameters;

        protected override DbTransaction? DbTransaction
        {
            get => _transaction;
            set
            {
                _transaction = (SqliteTransaction?)value;
                if (_statement is not null)
                    _statement.Transaction = _transaction;
            }
        }

        public override void Cancel() => _statement?.Cancel();

        public override void Prepare() => Statement.Prepare();

        protected override DbParameter CreateDbParameter() => new SqliteParameter();

        public override int ExecuteNonQuery() => Run(statement => statement.ExecuteNonQuery());

        public override object? ExecuteScalar() => Run(statement => statement.ExecuteScalar());

        protected override DbDataReader ExecuteDbDataReader(CommandBehavior behavior) =>
            Run(statement => statement.ExecuteReader(behavior & ~CommandBehavior.CloseConnection));

        private T Run<T>(Func<SqliteCommand, T> run)
        {
            try
            {
                return run(Statement);
            }
            catch
            {
                _failed = true;
                throw;
            }
        }

        private void Release()
        {
            if (_statement is null)
                return;
            owner.HandBack(_statement, _failed);
            (_statement, _failed) = (null, false);
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                Release();
            base.Dispose(disposing);
        }
    }
}
