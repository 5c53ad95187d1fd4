using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace LexmoorSolitaire.Tests;

/// <summary>
/// A PostgreSQL cluster of the distribution's binaries, of a test's own, on loopback: one that the test may stop and
/// start again, as an operator restarts the database server under running instances.
/// </summary>
internal sealed class ThrowawayCluster : IDisposable
{
    /// <summary>Names the port to use, where only some may be; by default any free one.</summary>
    public const string PortVariable = "LEXMOOR_TEST_CLUSTER_PORT";

    private readonly string _bin;
    private readonly string _folder;
    private readonly int _port;

    private ThrowawayCluster(string bin, string folder, int port) => (_bin, _folder, _port) = (bin, folder, port);

    public string ConnectionString =>
        $"Host=127.0.0.1;Port={_port};Username=lexmoor;Database=postgres;Maximum Pool Size=40;Timeout=5";

    /// <summary>Null where no PostgreSQL is installed.</summary>
    public static ThrowawayCluster? TryStart()
    {
        var bin = Directory.Exists("/usr/lib/postgresql")
            ? Directory
                .GetDirectories("/usr/lib/postgresql")
                .Select(version => Path.Combine(version, "bin"))
                .Where(path => File.Exists(Path.Combine(path, "initdb")))
                .OrderBy(path => path, StringComparer.Ordinal)
                .LastOrDefault()
            : null;
        if (bin is null)
            return null;
        var folder = Directory.CreateTempSubdirectory("lexmoor-cluster-").FullName;
        if (Environment.UserName == "root")
            Run("chown", "postgres:", folder);
        var port = int.TryParse(Environment.GetEnvironmentVariable(PortVariable), out var chosen) ? chosen : FreePort();
        var cluster = new ThrowawayCluster(bin, folder, port);
        cluster.Server("initdb", "-D", cluster.Data, "-U", "lexmoor", "--auth=trust");
        cluster.Start();
        return cluster;
    }

    private string Data => Path.Combine(_folder, "data");

    public void Start() =>
        Server(
            "pg_ctl",
            "-D",
            Data,
            "-l",
            Path.Combine(_folder, "server.log"),
            "-w",
            "-o",
            $"-p {_port} -k {_folder} -c listen_addresses=127.0.0.1 -c fsync=off",
            "start"
        );

    public void Stop() => Server("pg_ctl", "-D", Data, "-m", "fast", "-w", "stop");

    public void Dispose()
    {
        try
        {
            Stop();
        }
        catch (InvalidOperationException)
        {
            // Stopped already.
        }
        Directory.Delete(_folder, recursive: true);
    }

    private void Server(string program, params string[] args)
    {
        var path = Path.Combine(_bin, program);
        // The server refuses to run as root, so root runs it as the user that the package made.
        if (Environment.UserName == "root")
            Run("runuser", ["-u", "postgres", "--", path, .. args]);
        else
            Run(path, args);
    }

    private static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed: {errors} {output.Result}");
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
