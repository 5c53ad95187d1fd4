using System.Security.Cryptography;
using System.Text;
using Npgsql;

namespace Lexmoor.Backend.Testing;

/// <summary>
/// Where a test's backend keeps its rows: the embedded file, or, when LEXMOOR_TEST_POSTGRES names a PostgreSQL server,
/// a schema of the backend's own there, the same for every start on one data folder.
/// </summary>
public static class TestDatabase
{
    public const string Variable = "LEXMOOR_TEST_POSTGRES";

    private static readonly string? Server = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } server
        ? server
        : null;

    /// <summary>True when the tests run on the database server.</summary>
    public static bool OnPostgres => Server is not null;

    /// <summary>The connection string for the backend of a data folder, or null for the embedded file.</summary>
    public static string? For(string dataFolder)
    {
        if (Server is null)
            return null;
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(dataFolder)));
        return new NpgsqlConnectionStringBuilder(Server)
        {
            SearchPath = "test_" + Convert.ToHexStringLower(hash)[..20],
        }.ToString();
    }

    /// <summary>Removes what a backend of the data folder left on the server.</summary>
    public static void Drop(string dataFolder)
    {
        if (For(dataFolder) is not { } connection)
            return;
        var schema = new NpgsqlConnectionStringBuilder(connection).SearchPath!;
        using var source = NpgsqlDataSource.Create(
            new NpgsqlConnectionStringBuilder(Server) { Pooling = false }.ToString()
        );
        using var command = source.CreateCommand($"DROP SCHEMA IF EXISTS {schema} CASCADE");
        command.ExecuteNonQuery();
    }

    /// <summary>Loses all that a stopped backend of the data folder kept, as a lost disk would.</summary>
    public static void Lose(string dataFolder)
    {
        if (OnPostgres)
            Drop(dataFolder);
        else
            File.Delete(Path.Combine(dataFolder, Database.FileName));
    }

    /// <summary>Everything that a stopped backend of the data folder keeps, as text, to look for what must not be there.</summary>
    public static string Contents(string dataFolder)
    {
        if (For(dataFolder) is not { } connection)
            return File.ReadAllText(Path.Combine(dataFolder, Database.FileName));
        using var source = NpgsqlDataSource.Create(connection);
        using var rows = source.CreateCommand(
            "SELECT string_agg(x, E'\\n') FROM (" + AllRowsAsText(source) + ") AS everything (x)"
        );
        return rows.ExecuteScalar() as string ?? "";
    }

    /// <summary>
    /// Changes whenever a transaction has written anything: on the embedded file the count of changed rows, on the
    /// server a digest of every row.
    /// </summary>
    public static string Fingerprint(Transaction db)
    {
        if (db.Engine == DatabaseEngine.Sqlite)
            return db.Find<long>("SELECT total_changes()").ToString(System.Globalization.CultureInfo.InvariantCulture);
        var tables = db.Query<string>(
            "SELECT table_name FROM information_schema.tables WHERE table_schema = current_schema() ORDER BY table_name"
        );
        return string.Join(
            ",",
            tables.Select(table =>
                db.Find<string>(
                    $"SELECT coalesce(md5(string_agg(t::text, ',' ORDER BY t::text)), '') FROM \"{table}\" t"
                )
            )
        );
    }

    private static string AllRowsAsText(NpgsqlDataSource source)
    {
        using var list = source.CreateCommand(
            "SELECT table_name FROM information_schema.tables WHERE table_schema = current_schema()"
        );
        using var reader = list.ExecuteReader();
        var selects = new List<string>();
        while (reader.Read())
            selects.Add($"SELECT t::text FROM \"{reader.GetString(0)}\" t");
        return string.Join(" UNION ALL ", selects);
    }
}
