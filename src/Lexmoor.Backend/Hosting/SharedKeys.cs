namespace Lexmoor.Backend;

/// <summary>
/// Keys that all instances on one database server must hold alike. The first instance to start puts its own there,
/// those of its data folder if it has them, and every other takes what it finds.
/// </summary>
internal static class SharedKeys
{
    public static string LoadOrAdd(Database database, string name, Func<string> make)
    {
        if (Find(database, name) is { } found)
            return found;
        var made = make();
        return database
            .TransactAsync(db =>
            {
                db.Execute(
                    "INSERT INTO server_keys VALUES (@name, @made) ON CONFLICT (name) DO NOTHING",
                    new { name, made }
                );
                return db.Find<string>("SELECT value FROM server_keys WHERE name = @name", new { name })!;
            })
            .GetAwaiter()
            .GetResult();
    }

    private static string? Find(Database database, string name) =>
        database
            .TransactAsync(db => db.Find<string>("SELECT value FROM server_keys WHERE name = @name", new { name }))
            .GetAwaiter()
            .GetResult();
}
