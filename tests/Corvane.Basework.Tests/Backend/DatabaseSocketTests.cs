using System.Diagnostics;
using System.Globalization;
using Lexmoor.Backend;
using Lexmoor.Backend.Testing;
using Npgsql;

namespace Corvane.Basework.Tests;

/// <summary>
/// The database server's connections of the pool read their replies from sockets that block, and still time out and
/// fail as the driver's do; the work's caller goes on on the database's own thread. Only on the database server, on
/// Linux.
/// </summary>
public sealed class DatabaseSocketTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lexmoor-sockets-").FullName;
    private readonly string? _server;

    public DatabaseSocketTests() =>
        _server = TestDatabase.OnPostgres && OperatingSystem.IsLinux() ? TestDatabase.For(_folder) : null;

    public void Dispose()
    {
        TestDatabase.Drop(_folder);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task EveryConnectionOfThePoolBlocksFromItsFirstTransactionOn()
    {
        if (_server is null)
            return;
        // Two connections opened at the start, as the pool is filled, and others as the work needs them.
        using var backend = BackendHost.Start(
            new BackendOptions(_folder)
            {
                Database = _server + ";Minimum Pool Size=2;Maximum Pool Size=6",
                Log = _ => { },
            },
            TimeProvider.System
        );
        await backend.Ready;
        var ports = await Task.WhenAll(
            Enumerable
                .Range(0, 12)
                .Select(_ =>
                    backend.Context.Database.TransactAsync(db =>
                        db.Find<int?>("SELECT inet_client_port() FROM pg_sleep(0.05)")
                    )
                )
        );
        if (ports.Any(port => port is null))
            return; // a Unix socket, whose far end has no port
        var opened = ports.Distinct().ToList();
        Assert.True(opened.Count >= 3, $"{opened.Count} connections");
        foreach (var port in opened)
            Assert.False(IsNonBlocking(port!.Value), $"the connection from port {port} does not block");
    }

    [Fact]
    public async Task AStatementThatOutlivesTheTimeOutFailsAndTheNextFindsAConnection()
    {
        if (_server is null)
            return;
        // Without waiting for the server to cancel it: the read itself must time out.
        using var database = new PostgresDatabase(
            _server + ";Command Timeout=1;Cancellation Timeout=-1;Maximum Pool Size=2"
        );
        Assert.False(
            IsNonBlocking((await database.TransactAsync(db => db.Find<int?>("SELECT inet_client_port()")))!.Value)
        );

        var timer = Stopwatch.StartNew();
        var error = await Assert.ThrowsAsync<NpgsqlException>(() =>
            database.TransactAsync(db => db.Find<int>("SELECT 1 FROM pg_sleep(20)"))
        );
        Assert.IsType<TimeoutException>(error.InnerException);
        Assert.InRange(timer.Elapsed.TotalSeconds, 0.9, 8);
        Assert.Equal(2, await database.TransactAsync(db => db.Find<int>("SELECT 2")));
    }

    [Fact]
    public async Task AConnectionWhoseServerEndsItFailsItsWorkAtOnce()
    {
        if (_server is null)
            return;
        using var database = new PostgresDatabase(_server + ";Maximum Pool Size=2");
        var started = new TaskCompletionSource<int>();
        var timer = Stopwatch.StartNew();
        var work = database.TransactAsync(db =>
        {
            started.SetResult(db.Find<int>("SELECT pg_backend_pid()"));
            return db.Find<int>("SELECT 1 FROM pg_sleep(20)");
        });
        var pid = await started.Task;
        using (var source = NpgsqlDataSource.Create(_server))
        using (var end = source.CreateCommand("SELECT pg_terminate_backend(@pid)"))
        {
            end.Parameters.AddWithValue("pid", pid);
            await end.ExecuteScalarAsync();
        }
        await Assert.ThrowsAnyAsync<NpgsqlException>(() => work);
        Assert.InRange(timer.Elapsed.TotalSeconds, 0, 10);
        Assert.Equal(2, await database.TransactAsync(db => db.Find<int>("SELECT 2")));
    }

    [Fact]
    public async Task TheCallerGoesOnOnTheDatabasesThread_AndMayDisposeTheDatabaseThere()
    {
        if (_server is null)
            return;
        var database = new PostgresDatabase(_server + ";Maximum Pool Size=2");
        var disposed = Task.Run(async () =>
        {
            await database.TransactAsync(db => db.Find<int>("SELECT 1")).ConfigureAwait(false);
            var thread = Thread.CurrentThread.Name;
            // The disposal waits for the work taken, not for the thread that it runs on.
            database.Dispose();
            return thread;
        });
        Assert.Equal("Database work", await disposed.WaitAsync(TimeSpan.FromSeconds(20)));
        await Assert.ThrowsAsync<ObjectDisposedException>(() => database.TransactAsync(db => db.Find<int>("SELECT 1")));
    }

    // Whether this process's TCP socket bound to the local port is non-blocking, from what the kernel shows of it.
    private static bool IsNonBlocking(int localPort)
    {
        var inode = File.ReadLines("/proc/self/net/tcp")
            .Concat(File.ReadLines("/proc/self/net/tcp6"))
            .Skip(1)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields[3] == "01") // established
            .Where(fields => int.Parse(fields[1].Split(':')[1], NumberStyles.HexNumber) == localPort)
            .Select(fields => fields[9])
            .Single();
        var fd = Directory
            .GetFiles("/proc/self/fd")
            .Single(link => new FileInfo(link).LinkTarget == $"socket:[{inode}]");
        var flags = File.ReadLines($"/proc/self/fdinfo/{Path.GetFileName(fd)}")
            .First(line => line.StartsWith("flags:", StringComparison.Ordinal))["flags:".Length..]
            .Trim();
        const int NonBlocking = 0x800; // O_NONBLOCK
        return (Convert.ToInt32(flags, 8) & NonBlocking) != 0;
    }
}
