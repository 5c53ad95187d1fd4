using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Lexmoor.Backend;
using Npgsql;

/// <summary>
/// Many players at once on a shared server: two instances on one PostgreSQL database, one of them killed half way,
/// beside one instance on the embedded file. Each player logs in, uploads and reads back its save, chats in its team,
/// adds to its league scores and its team's, and claims its gifts from both instances at once. Twice in the run the
/// instances' shared clock (a development server's) is moved to the next Monday, so that a league week ends: every
/// player logs in again, claims its team's results from every instance at once and enters the new week. Everything
/// listens on loopback only.
/// </summary>
/// <remarks>
/// dotnet run -c Release --project benchmarks/Lexmoor.Backend.Benchmarks -- shared [--database CONNECTION]
///   [--clients 500] [--seconds 60] [--teams 50]; the connection string may come from LEXMOOR_DATABASE instead.
/// </remarks>
internal static class SharedLoad
{
    private const int MaxClients = 2000;
    private const int MaxSeconds = 300;
    private const int GiftsEach = 2;
    private static readonly TimeSpan ChatEvery = TimeSpan.FromSeconds(2.5);
    private static readonly TimeSpan SaveEvery = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan ScoreEvery = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan EnterWithin = TimeSpan.FromSeconds(10);
    private const int GiftCode = 101;
    private static readonly TimeSpan ChatWindow = TimeSpan.FromSeconds(2.5);
    private static readonly TimeSpan WarmAtLeast = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan WarmAtMost = TimeSpan.FromSeconds(30);

    // A team's score moves with every fourth of its members' scores: each answer reads the whole tournament.
    private const int TeamScoreEveryNth = 4;
    private const int TeamResultsCode = 102;
    private const string SoloBoard = "solitaire_event";
    private const string TeamBoard = "solitaire_team_event";

    public static async Task<bool> RunAsync(string[] args)
    {
        var options = Options.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine(
                "usage: shared [--database CONNECTION] [--clients N] [--seconds S] [--teams T]; N at most "
                    + $"{MaxClients}, S at most {MaxSeconds}"
            );
            return false;
        }
        var results = new List<Outcome>();
        if (options.Database is { } database)
            results.Add(await RunAsync("2 instances, PostgreSQL", options, database, instances: 2, kill: true));
        else
            Console.WriteLine("No --database nor LEXMOOR_DATABASE: the PostgreSQL run is left out.");
        PrintRefusals();
        results.Add(await RunAsync("1 instance, SQLite", options, null, instances: 1, kill: false));
        PrintRefusals();
        Print(options, results);
        return results.All(result => result.Passed);
    }

    private static async Task<Outcome> RunAsync(
        string name,
        Options options,
        string? database,
        int instances,
        bool kill
    )
    {
        var root = Directory.CreateTempSubdirectory("lexmoor-shared-load-").FullName;
        var schema = "load_" + Guid.NewGuid().ToString("N")[..12];
        var connection = database is null
            ? null
            : new NpgsqlConnectionStringBuilder(database)
            {
                SearchPath = schema,
                // The pool of the backend's own size, opened before the first player comes.
                MinPoolSize = PostgresDatabase.DefaultPoolSize,
            }.ToString();
        var servers = new List<Instance>();
        try
        {
            // One after the other, so that the first puts the keys in the database.
            for (var i = 0; i < instances; i++)
                servers.Add(await Instance.StartAsync(Path.Combine(root, $"instance-{i}"), connection));
            var appToken = (await File.ReadAllTextAsync(Path.Combine(root, "instance-0", "app-token"))).Trim();
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 256 })
            {
                Timeout = TimeSpan.FromSeconds(30),
            };
            var outcome = new Outcome(name, options.Clients);
            var weeks = await Weeks.StartAsync(http, servers, appToken);
            var players = await Player.CreateAllAsync(http, servers, appToken, options, outcome, weeks);
            await GiveGiftsAsync(root, connection, players);
            await Task.WhenAll(players.Select(player => player.OpenSocketAsync()));

            var clock = Stopwatch.StartNew();
            await WarmAsync(clock, players, servers);
            outcome.PlayedFrom = clock.Elapsed;

            // The instances' processor time while the players play, after the logins, the setting up and the warm-up,
            // and the requests answered meanwhile.
            var processorBefore = servers.Aggregate(TimeSpan.Zero, (sum, server) => sum + server.Processor);
            var compilerBefore = CompilerSeconds(servers);
            using var counted = new CancellationTokenSource();
            var counting = CountCompilersAsync(servers, counted.Token);
            var requestsBefore = outcome.Requests;
            var start = clock.Elapsed;
            var length = TimeSpan.FromSeconds(options.Seconds);
            var end = start + length;
            var killer = kill
                ? Task.Run(async () =>
                {
                    await Task.Delay(length / 2);
                    servers[^1].Kill();
                    outcome.KilledAt = clock.Elapsed;
                })
                : Task.CompletedTask;
            var weekEnds = Task.Run(async () =>
            {
                foreach (var at in new[] { start + length / 4, start + length * 3 / 4 })
                {
                    await Task.Delay(at - clock.Elapsed);
                    await weeks.EndAsync();
                }
            });
            await Task.WhenAll(players.Select(player => player.PlayAsync(clock, end)));
            await killer;
            await weekEnds;
            outcome.ServerProcessor =
                servers.Aggregate(TimeSpan.Zero, (sum, server) => sum + server.Processor) - processorBefore;
            await counted.CancelAsync();
            await counting;
            outcome.CompilerSeconds = CompilerSeconds(servers) - compilerBefore;
            outcome.PlayedRequests = outcome.Requests - requestsBefore;
            // What was sent last may still be on its way.
            await Task.Delay(TimeSpan.FromSeconds(2));
            foreach (var player in players)
                await player.CloseSocketAsync();
            await Task.WhenAll(players.Select(player => player.CountResultsAsync()));
            outcome.WeeksEnded = weeks.Ended;
            outcome.Busy = Interlocked.Exchange(ref Device.Busy, 0);
            outcome.Judge(players);
            return outcome;
        }
        finally
        {
            foreach (var server in servers)
                server.Dispose();
            if (connection is not null)
                await DropAsync(database!, schema);
            Directory.Delete(root, recursive: true);
        }
    }

    // The players play unmeasured at first, for at least WarmAtLeast and then until the runtime's compiler of every
    // instance is done with what they run (its thread used under 2 % of a core over a second, or WarmAtMost has
    // passed): code still being compiled runs slower, and each instance compiles the same code for itself, so that
    // two instances would otherwise pay twice what one pays.
    private static async Task WarmAsync(Stopwatch clock, List<Player> players, List<Instance> servers)
    {
        using var stop = new CancellationTokenSource();
        var playing = players.Select(player => player.WarmAsync(clock, stop.Token)).ToList();
        await Task.Delay(WarmAtLeast);
        var giveUp = clock.Elapsed + WarmAtMost;
        var before = servers.Select(server => server.CompilerSeconds).ToList();
        while (clock.Elapsed < giveUp)
        {
            await Task.Delay(TimeSpan.FromSeconds(1));
            var now = servers.Select(server => server.CompilerSeconds).ToList();
            if (now.Zip(before).All(pair => pair.First - pair.Second < 0.02))
                break;
            before = now;
        }
        await stop.CancelAsync();
        await Task.WhenAll(playing);
    }

    // Gifts go straight into the database, as the operator's gift verb files them beside a running server.
    private static async Task GiveGiftsAsync(string root, string? connection, List<Player> players)
    {
        using var db = Database.Open(new BackendOptions(Path.Combine(root, "instance-0")) { Database = connection });
        await db.TransactAsync(transaction =>
        {
            foreach (var player in players)
            {
                for (var i = 0; i < GiftsEach; i++)
                    GiftCommand.Send(
                        transaction,
                        new GiftCommand.Gift("", player.Id, "Coins", 10),
                        TimeProvider.System.GetUtcNow()
                    );
            }
            return 0;
        });
    }

    private static async Task DropAsync(string database, string schema)
    {
        await using var source = NpgsqlDataSource.Create(database);
        await using var drop = source.CreateCommand($"DROP SCHEMA IF EXISTS {schema} CASCADE");
        await drop.ExecuteNonQueryAsync();
    }

    // The most common refusals of the run just ended, for finding out what failed.
    private static void PrintRefusals()
    {
        foreach (var (refusal, count) in Device.Refusals.OrderByDescending(pair => pair.Value).Take(8))
            Console.WriteLine($"refused {count} times: {refusal}");
        Device.Refusals.Clear();
    }

    // The compilers' time of every instance seen so far, the killed one's up to its kill: each instance's count
    // brings its own threads up to date in the one tally of them all.
    private static double CompilerSeconds(List<Instance> servers) =>
        servers.Where(server => server.Alive).Select(server => server.CompilerSeconds).DefaultIfEmpty(0).Max();

    // The runtime ends its compiler's thread once it has been idle a while and starts another for the next work, so
    // the threads are counted every half second, each before it ends.
    private static async Task CountCompilersAsync(List<Instance> servers, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                CompilerSeconds(servers);
                await Task.Delay(TimeSpan.FromMilliseconds(500), stop);
            }
            catch (IOException)
            {
                // An instance was killed as it was counted.
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    private static void Print(Options options, List<Outcome> results)
    {
        Console.WriteLine(
            $"{options.Clients} clients for {options.Seconds} s in {options.Teams} teams, {Environment.ProcessorCount} cores"
        );
        var rows = new (string Label, Func<Outcome, string> Value)[]
        {
            ("requests answered, in all", r => r.Requests.ToString(CultureInfo.InvariantCulture)),
            ("warmed up for (s)", r => r.PlayedFrom.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture)),
            ("requests answered while played", r => r.PlayedRequests.ToString(CultureInfo.InvariantCulture)),
            (
                "requests per second",
                r => (r.PlayedRequests / (double)options.Seconds).ToString("0", CultureInfo.InvariantCulture)
            ),
            ("request p50 / p99 (ms)", r => $"{r.RequestMs(0.5):0.0} / {r.RequestMs(0.99):0.0}"),
            (
                "instances' processor while played (s)",
                r => r.ServerProcessor.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture)
            ),
            ("of it the runtime's compiler (s)", r => r.CompilerSeconds.ToString("0.0", CultureInfo.InvariantCulture)),
            (
                "processor per request answered (ms)",
                r =>
                    (r.ServerProcessor.TotalMilliseconds / Math.Max(1, r.PlayedRequests)).ToString(
                        "0.000",
                        CultureInfo.InvariantCulture
                    )
            ),
            ("errors", r => r.Errors.ToString(CultureInfo.InvariantCulture)),
            ("calls answered busy (503) and made again", r => r.Busy.ToString(CultureInfo.InvariantCulture)),
            ("saves written / read back wrong", r => $"{r.SavesWritten} / {r.SavesWrong}"),
            ("league scores added / shown wrong", r => $"{r.ScoresAdded} / {r.ScoresWrong}"),
            ("team scores added", r => r.TeamScoresAdded.ToString(CultureInfo.InvariantCulture)),
            ("league weeks ended", r => r.WeeksEnded.ToString(CultureInfo.InvariantCulture)),
            ("team results paid / twice / never", r => $"{r.ResultsPaid} / {r.ResultsTwice} / {r.ResultsMissing}"),
            ("chat messages sent", r => r.ChatSent.ToString(CultureInfo.InvariantCulture)),
            ("deliveries missing / twice / out of order", r => $"{r.Missing} / {r.Duplicates} / {r.OutOfOrder}"),
            (
                "the same for moved clients, with their catch-up",
                r => r.Moved == 0 ? "-" : $"{r.MovedMissing} / {r.MovedDuplicates} / {r.MovedOutOfOrder}"
            ),
            ("chat delivery p50 / p99, whole run (ms)", r => $"{r.ChatMs(0.5):0.0} / {r.ChatMs(0.99):0.0}"),
            (
                "the same before the kill (ms)",
                r => r.KilledAt is null ? "-" : $"{r.ChatMsBeforeKill(0.5):0.0} / {r.ChatMsBeforeKill(0.99):0.0}"
            ),
            ("gifts claimed / claimed twice", r => $"{r.GiftsClaimed} / {r.GiftsTwice}"),
            (
                "instance killed at (s into play)",
                r =>
                    r.KilledAt is { } at
                        ? (at - r.PlayedFrom).TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture)
                        : "-"
            ),
            ("clients moved to the other instance", r => r.Moved.ToString(CultureInfo.InvariantCulture)),
            ("passed", r => r.Passed ? "yes" : "NO: " + string.Join("; ", r.Failures)),
        };
        Console.WriteLine($"{"", -50}" + string.Concat(results.Select(r => $"{r.Name, -28}")));
        foreach (var (label, value) in rows)
            Console.WriteLine($"{label, -50}" + string.Concat(results.Select(r => $"{value(r), -28}")));
        // Where the slow deliveries came from: the windows of sending whose p99 passed 100 ms.
        foreach (var result in results)
            Console.WriteLine(
                $"chat p99 over 100 ms ({result.Name}), by when sent (from the warm-up's start): "
                    + result.SlowWindows(ChatWindow)
            );
    }

    private sealed record Options(string? Database, int Clients, int Seconds, int Teams)
    {
        public static Options? Parse(ReadOnlySpan<string> args)
        {
            var options = new Options(
                Environment.GetEnvironmentVariable(Lexmoor.Backend.Database.ConnectionVariable),
                500,
                60,
                50
            );
            while (!args.IsEmpty)
            {
                (var next, var used) = args switch
                {
                    ["--database", var text, ..] => (options with { Database = text }, 2),
                    ["--clients", var text, ..] when int.TryParse(text, out var n) => (options with { Clients = n }, 2),
                    ["--seconds", var text, ..] when int.TryParse(text, out var n) => (options with { Seconds = n }, 2),
                    ["--teams", var text, ..] when int.TryParse(text, out var n) => (options with { Teams = n }, 2),
                    _ => (null, 0),
                };
                if (next is null)
                    return null;
                options = next;
                args = args[used..];
            }
            var bounded =
                options.Clients is > 0 and <= MaxClients
                && options.Seconds is > 0 and <= MaxSeconds
                && options.Teams > 0
                && options.Teams <= options.Clients;
            return bounded ? options with { Database = NullIfEmpty(options.Database) } : null;
        }

        private static string? NullIfEmpty(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;
    }

    /// <summary>A backend process on a free loopback port.</summary>
    internal sealed class Instance : IDisposable
    {
        private readonly Process _process;

        private Instance(Process process, Uri address) => (_process, Address) = (process, address);

        public Uri Address { get; }
        public bool Alive { get; private set; } = true;

        public static async Task<Instance> StartAsync(string folder, string? database)
        {
            Directory.CreateDirectory(folder);
            var port = FreePort();
            var address = new Uri($"http://127.0.0.1:{port}");
            var self = Environment.ProcessPath!;
            var start = new ProcessStartInfo(self) { RedirectStandardInput = true, RedirectStandardOutput = true };
            if (Path.GetFileNameWithoutExtension(self) == "dotnet")
                start.ArgumentList.Add(typeof(SharedLoad).Assembly.Location);
            foreach (var arg in new[] { "serve", folder, address.ToString(), "--development" })
                start.ArgumentList.Add(arg);
            // The connection string goes by the environment, not by the command line that others can read.
            start.Environment[Database.ConnectionVariable] = database ?? "";
            var process = Process.Start(start)!;
            while (await process.StandardOutput.ReadLineAsync() is { } line && line != "ready") { }
            return new Instance(process, address);
        }

        /// <summary>The processor time that the runtime's compiler of the instance has used so far.</summary>
        public double CompilerSeconds => LoadTest.CompilerSeconds(_process.Id);

        /// <summary>The processor time the instance had used when it was killed or stopped, or so far.</summary>
        public TimeSpan Processor => _processor ?? _process.TotalProcessorTime;

        private TimeSpan? _processor;

        public void Kill()
        {
            Alive = false;
            _processor = _process.TotalProcessorTime;
            _ = CompilerSeconds;
            _process.Kill(entireProcessTree: true);
        }

        public void Dispose()
        {
            if (!_process.HasExited)
            {
                _processor ??= _process.TotalProcessorTime;
                _process.StandardInput.Close();
                if (!_process.WaitForExit(5000))
                    _process.Kill(entireProcessTree: true);
            }
            _process.Dispose();
        }

        private static int FreePort()
        {
            using var socket = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
            socket.Start();
            return ((System.Net.IPEndPoint)socket.LocalEndpoint).Port;
        }
    }

    /// <summary>What a run measured, and whether it kept every promise.</summary>
    private sealed class Outcome(string name, int clients)
    {
        private readonly ConcurrentBag<double> _requestMs = [];
        private readonly ConcurrentBag<double> _chatMs = [];
        private readonly ConcurrentBag<double> _chatMsBeforeKill = [];
        private readonly ConcurrentBag<(double SentAt, double Ms)> _chatBySend = [];
        private double[]? _requests;
        private double[]? _chats;

        public string Name => name;
        public int Clients => clients;
        public int Errors;
        public int SavesWritten;
        public int SavesWrong;
        public int ScoresAdded;
        public int ScoresWrong;
        public int TeamScoresAdded;
        public int WeeksEnded;
        public long ResultsPaid;
        public long ResultsTwice;
        public long ResultsMissing;
        public int ChatSent;
        public int GiftsClaimed;
        public int GiftsTwice;
        public int Moved;
        public long Missing;
        public long Duplicates;
        public long OutOfOrder;
        public long MovedMissing;
        public long MovedDuplicates;
        public long MovedOutOfOrder;
        public TimeSpan? KilledAt;
        public TimeSpan PlayedFrom;
        public long PlayedRequests;
        public TimeSpan ServerProcessor;
        public double CompilerSeconds;
        public int Busy;
        public List<string> Failures { get; } = [];
        public long Requests => _requestMs.Count;
        public bool Passed => Failures.Count == 0;

        public void Answered(double ms) => _requestMs.Add(ms);

        private readonly ConcurrentDictionary<string, int> _errorsByCall = new();

        public void Failed(string call)
        {
            Interlocked.Increment(ref Errors);
            _errorsByCall.AddOrUpdate(call, 1, (_, count) => count + 1);
        }

        public void Delivered(double sentAt, double ms)
        {
            _chatMs.Add(ms);
            _chatBySend.Add((sentAt, ms));
            if (KilledAt is null)
                _chatMsBeforeKill.Add(ms);
        }

        public double ChatMsBeforeKill(double fraction) => Percentile([.. _chatMsBeforeKill.Order()], fraction);

        public double RequestMs(double fraction) => Percentile(_requests ??= [.. _requestMs.Order()], fraction);

        public double ChatMs(double fraction) => Percentile(_chats ??= [.. _chatMs.Order()], fraction);

        /// <summary>The chat p99 of the messages sent in each window of the run, where it was over a tenth of a second.</summary>
        public string SlowWindows(TimeSpan window)
        {
            var slow = _chatBySend
                .GroupBy(chat => (int)(chat.SentAt / window.TotalMilliseconds))
                .OrderBy(group => group.Key)
                .Select(group =>
                    (
                        Start: group.Key * window.TotalSeconds,
                        P99: Percentile([.. group.Select(c => c.Ms).Order()], 0.99)
                    )
                )
                .Where(w => w.P99 > 100)
                .Select(w => $"{w.Start:0.0} s: {w.P99:0}");
            return string.Join(", ", slow) is { Length: > 0 } text ? text : "none";
        }

        public void Judge(List<Player> players)
        {
            // Every member must have had every message of its team, once and in order: over its socket if it held it
            // throughout, or over both of its sockets and the history it listed on moving to the other instance.
            foreach (var team in players.GroupBy(player => player.Team))
            {
                var sent = team.SelectMany(player => player.Sent).ToList();
                foreach (var member in team)
                {
                    var (missing, twice, disorder) = member.Compare(sent);
                    if (member.Reconnects == 0)
                        (Missing, Duplicates, OutOfOrder) = (
                            Missing + missing,
                            Duplicates + twice,
                            OutOfOrder + disorder
                        );
                    else
                        (MovedMissing, MovedDuplicates, MovedOutOfOrder) = (
                            MovedMissing + missing,
                            MovedDuplicates + twice,
                            MovedOutOfOrder + disorder
                        );
                }
                // A team's results are paid to each member once a week.
                foreach (var member in team)
                {
                    ResultsPaid += member.Results;
                    ResultsTwice += Math.Max(0, member.Results - WeeksEnded);
                    ResultsMissing += Math.Max(0, WeeksEnded - member.Results);
                }
            }
            if (Errors > 0)
                Failures.Add(
                    $"{Errors} errors ("
                        + string.Join(
                            ", ",
                            _errorsByCall.OrderByDescending(e => e.Value).Select(e => $"{e.Key} {e.Value}")
                        )
                        + ")"
                );
            if (SavesWrong > 0)
                Failures.Add($"{SavesWrong} saves read back wrong");
            if (ScoresWrong > 0)
                Failures.Add($"{ScoresWrong} league scores shown wrong");
            if (Missing + Duplicates + OutOfOrder > 0)
                Failures.Add("chat not delivered once and in order");
            if (MovedMissing + MovedDuplicates + MovedOutOfOrder > 0)
                Failures.Add("chat not delivered once and in order to the clients that moved");
            if (ChatMs(0.99) > 1000)
                Failures.Add("chat p99 over 1 s");
            if (ResultsTwice > 0)
                Failures.Add($"{ResultsTwice} team results paid twice");
            if (ResultsMissing > 0)
                Failures.Add($"{ResultsMissing} team results never paid");
            if (GiftsTwice > 0)
                Failures.Add($"{GiftsTwice} gifts claimed twice");
            if (GiftsClaimed != clients * GiftsEach)
                Failures.Add($"{clients * GiftsEach - GiftsClaimed} gifts never claimed");
        }

        private static double Percentile(double[] sorted, double fraction) =>
            sorted.Length == 0 ? 0 : sorted[(int)((sorted.Length - 1) * fraction)];
    }

    /// <summary>
    /// The league weeks of a run. Ending one moves the instances' shared clock to just after the next Monday, while the
    /// players wait: each holds a pass while it makes a call, and none is given out until every instance keeps the new
    /// time. A player that finds a week ended since its last call logs in again, as tokens of the week before have
    /// lapsed, and enters the new week.
    /// </summary>
    private sealed class Weeks
    {
        private readonly HttpClient _http;
        private readonly List<Instance> _servers;
        private readonly string _appToken;
        private readonly Device _keeper;
        private Task? _ending;
        private int _inside;

        private Weeks(HttpClient http, List<Instance> servers, string appToken, Device keeper) =>
            (_http, _servers, _appToken, _keeper) = (http, servers, appToken, keeper);

        public int Ended { get; private set; }

        public static async Task<Weeks> StartAsync(HttpClient http, List<Instance> servers, string appToken)
        {
            var serverKey = await Player.ServerKeyAsync(http, servers[0].Address, appToken);
            var keeper = await Device.CreateAtAsync(http, servers[0].Address, appToken, serverKey);
            return new Weeks(http, servers, appToken, keeper);
        }

        /// <summary>Waits while a week ends; the pass is given back when the call is done.</summary>
        public async Task<Pass> EnterAsync()
        {
            while (true)
            {
                Interlocked.Increment(ref _inside);
                if (Volatile.Read(ref _ending) is not { } ending)
                    return new Pass(this);
                Interlocked.Decrement(ref _inside);
                await ending;
            }
        }

        public async Task EndAsync()
        {
            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _ = Interlocked.Exchange(ref _ending, done.Task);
            try
            {
                while (Volatile.Read(ref _inside) > 0)
                    await Task.Delay(5);
                var alive = _servers.Where(server => server.Alive).ToList();
                if (!await _keeper.LogIn(_http, _appToken, at: alive[0].Address))
                    throw new InvalidOperationException("The clock's keeper could not log in.");
                var now = await NowAsync(alive[0].Address) ?? throw new InvalidOperationException("No clock.");
                var monday = DateTimeOffset.FromUnixTimeSeconds(now).UtcDateTime.Date;
                do monday = monday.AddDays(1);
                while (monday.DayOfWeek != DayOfWeek.Monday);
                var target = new DateTimeOffset(monday, TimeSpan.Zero).ToUnixTimeSeconds() + 60;
                await Device.Post(
                    _http,
                    new Uri(alive[0].Address, "/debug/clock/advance").ToString(),
                    _keeper.PlayerToken,
                    new JsonObject { ["seconds"] = target - now }
                );
                // The keeper's token lapsed with the move. The other instance hears of the move from the database, and
                // until then takes the token for one of its future.
                if (!await _keeper.LogIn(_http, _appToken, at: alive[0].Address))
                    throw new InvalidOperationException("The clock's keeper could not log in.");
                var waiting = Stopwatch.StartNew();
                foreach (var server in alive)
                    while ((await NowAsync(server.Address) ?? 0) < target)
                    {
                        if (waiting.Elapsed > TimeSpan.FromSeconds(10))
                            throw new InvalidOperationException("An instance did not take up the moved clock.");
                        await Task.Delay(5);
                    }
                Ended++;
            }
            finally
            {
                _ = Interlocked.Exchange(ref _ending, null);
                done.SetResult();
            }
        }

        private async Task<long?> NowAsync(Uri at)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(at, "/debug/clock"));
            request.Headers.Authorization = new("Bearer", _keeper.PlayerToken);
            using var reply = await _http.SendAsync(request);
            return reply.IsSuccessStatusCode
                ? JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["now"]!.GetValue<long>()
                : null;
        }

        public sealed class Pass(Weeks weeks) : IDisposable
        {
            public void Dispose() => Interlocked.Decrement(ref weeks._inside);
        }
    }

    /// <summary>One simulated client: a device with its player, session, save, team and socket.</summary>
    private sealed class Player
    {
        private readonly HttpClient _http;
        private readonly List<Instance> _servers;
        private readonly Outcome _outcome;
        private readonly Device _device;
        private readonly Weeks _weeks;
        private readonly string _appToken;
        private readonly int _index;
        private readonly SemaphoreSlim _moving = new(1);
        private readonly HashSet<string> _claimed = [];

        // What arrived over the sockets, in order; where the socket on the other instance began; what the history
        // listed on moving there.
        private readonly List<Delivery> _received = [];
        private int _receivedBeforeMove = -1;
        private List<Delivery> _caughtUp = [];
        private int _instance;
        private ClientWebSocket? _socket;
        private Task _reading = Task.CompletedTask;
        private int _lastSave = -1;
        private int _week;
        private int _tier = 1;
        private bool _entering;
        private TimeSpan _enterAt;
        private int _written;
        private int _scores;
        private Stopwatch? _clock;
        private int _version;
        private readonly Random _random;
        private long _score;
        private long _unsure;

        private Player(
            HttpClient http,
            List<Instance> servers,
            Outcome outcome,
            Device device,
            Weeks weeks,
            string appToken,
            int index,
            string id
        )
        {
            (_http, _servers, _outcome, _device, _weeks, _appToken, _index, Id) = (
                http,
                servers,
                outcome,
                device,
                weeks,
                appToken,
                index,
                id
            );
            _instance = index % servers.Count;
            _random = new Random(index);
        }

        public string Id { get; }
        public int Team { get; private set; }
        public string TeamId { get; private set; } = "";
        public string Chat { get; private set; } = "";
        public List<(int Sender, int Number)> Sent { get; } = [];
        public int Reconnects { get; private set; }

        /// <summary>The team's results that reached this player's inbox.</summary>
        public int Results { get; private set; }

        private Uri Address => _servers[_instance].Address;

        public static async Task<List<Player>> CreateAllAsync(
            HttpClient http,
            List<Instance> servers,
            string appToken,
            Options options,
            Outcome outcome,
            Weeks weeks
        )
        {
            var serverKey = await ServerKeyAsync(http, servers[0].Address, appToken);
            using var gate = new SemaphoreSlim(32);
            var players = await Task.WhenAll(
                Enumerable
                    .Range(0, options.Clients)
                    .Select(async index =>
                    {
                        await gate.WaitAsync();
                        try
                        {
                            var instance = servers[index % servers.Count];
                            var device = await Device.CreateAtAsync(http, instance.Address, appToken, serverKey);
                            var id = PlayerIdOf(device.SessionToken);
                            return new Player(http, servers, outcome, device, weeks, appToken, index, id)
                            {
                                Team = index % options.Teams,
                            };
                        }
                        finally
                        {
                            gate.Release();
                        }
                    })
            );
            // The first of each team makes it; the others join; all join its chat and enter its tournament.
            foreach (var leader in players.GroupBy(p => p.Team).Select(team => team.First()))
                leader.TeamId = await leader.CreateTeamAsync();
            await Task.WhenAll(
                players.Select(async player =>
                {
                    await gate.WaitAsync();
                    try
                    {
                        var leader = players.First(other => other.Team == player.Team);
                        player.TeamId = leader.TeamId;
                        if (player != leader)
                            await player.JoinAsync(leader.TeamId);
                        var chat = await player.CallAsync(
                            "/game/v1/chat/join",
                            new JsonObject { ["target"] = leader.TeamId }
                        );
                        player.Chat = chat?["channelId"]?.GetValue<string>() ?? "";
                        await player.EnterLeaguesAsync();
                    }
                    finally
                    {
                        gate.Release();
                    }
                })
            );
            return [.. players];
        }

        // A server that answers "busy" (503) is asked again after the wait it names, as the game does.
        public async Task OpenSocketAsync()
        {
            var uri = new UriBuilder(Address) { Scheme = "ws", Path = "/game/v1/socket" }.Uri;
            for (var attempt = 0; ; attempt++)
            {
                var socket = new ClientWebSocket();
                socket.Options.SetRequestHeader("Authorization", "Bearer " + _device.SessionToken);
                socket.Options.CollectHttpResponseDetails = true;
                try
                {
                    await socket.ConnectAsync(uri, CancellationToken.None);
                }
                catch (WebSocketException)
                    when (socket.HttpStatusCode == System.Net.HttpStatusCode.ServiceUnavailable
                        && attempt < Device.BusyRetries
                    )
                {
                    var wait = socket.HttpResponseHeaders?.GetValueOrDefault("Retry-After")?.FirstOrDefault();
                    socket.Dispose();
                    Interlocked.Increment(ref Device.Busy);
                    await Task.Delay(
                        TimeSpan.FromSeconds(int.TryParse(wait, CultureInfo.InvariantCulture, out var s) ? s : 1)
                    );
                    continue;
                }
                _socket = socket;
                _reading = Task.Run(() => ReadAsync(socket));
                return;
            }
        }

        public async Task CloseSocketAsync()
        {
            if (_socket is { State: WebSocketState.Open } socket)
            {
                try
                {
                    await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
                }
                catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
                {
                    // Its instance is gone already.
                }
            }
            await _reading.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            _socket?.Dispose();
        }

        // Each kind of call keeps its own pace, far above a player's (who saves every five minutes and scores once a
        // level), and starts at a time of this player's own so that the load is even.
        public async Task PlayAsync(Stopwatch clock, TimeSpan end)
        {
            var start = clock.Elapsed;
            var claimAt = start + Soon(end - start);
            await PlayUntilAsync(clock, () => clock.Elapsed >= end, claimAt, CancellationToken.None);
            using (await _weeks.EnterAsync())
            {
                if (_week != _weeks.Ended)
                    await StartWeekAsync();
                if (_entering)
                    await EnterWeekAsync();
                if (_claimed.Count < GiftsEach)
                    await ClaimGiftsAsync();
                await SaveAndReadAsync(_version);
            }
        }

        /// <summary>The same play, until told to stop, with the gifts left for later.</summary>
        public Task WarmAsync(Stopwatch clock, CancellationToken stop) =>
            PlayUntilAsync(clock, () => stop.IsCancellationRequested, claimAt: null, stop);

        private TimeSpan Soon(TimeSpan every) => TimeSpan.FromMilliseconds(_random.Next((int)every.TotalMilliseconds));

        private async Task PlayUntilAsync(Stopwatch clock, Func<bool> over, TimeSpan? claimAt, CancellationToken stop)
        {
            _clock = clock;
            var start = clock.Elapsed;
            var nextChat = start + Soon(ChatEvery);
            var nextSave = start + Soon(SaveEvery);
            var nextScore = start + Soon(ScoreEvery);
            while (!over())
            {
                var now = clock.Elapsed;
                var claiming = now >= claimAt && _claimed.Count < GiftsEach;
                if (now < nextChat && now < nextSave && now < nextScore && !claiming)
                {
                    await Task.Delay(Min(nextChat, nextSave, nextScore) - now, stop)
                        .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                    continue;
                }
                using var pass = await _weeks.EnterAsync();
                if (_week != _weeks.Ended)
                    await StartWeekAsync();
                if (now >= nextChat)
                {
                    await ChatAsync(clock);
                    nextChat += ChatEvery;
                }
                else if (now >= nextSave)
                {
                    await SaveAndReadAsync(_version++);
                    nextSave += SaveEvery;
                }
                else if (now >= nextScore)
                {
                    // Back in the new week at a moment of its own, as players come back over the day.
                    if (_entering && now >= _enterAt)
                        await EnterWeekAsync();
                    // A level's worth, at a pace whose sum stays within what the server lets a score grow by.
                    if (!_entering)
                        await ScoreAsync(_random.Next(1, 50));
                    nextScore += ScoreEvery;
                }
                else
                    await ClaimGiftsAsync();
            }
        }

        private static TimeSpan Min(params TimeSpan[] times) =>
            TimeSpan.FromTicks(Math.Max(times.Min().Ticks, TimeSpan.FromMilliseconds(1).Ticks));

        /// <summary>What was missed, had twice and had out of order of the messages that the team sent.</summary>
        public (long Missing, long Twice, long Disorder) Compare(List<(int Sender, int Number)> sent)
        {
            lock (_received)
            {
                // A message listed on moving and heard on neither socket fell between the two.
                var moved = _receivedBeforeMove < 0 ? _received.Count : _receivedBeforeMove;
                var heard = _received.Select(message => message.Id).ToHashSet();
                // What the new socket brings again of what the old one had is listed once, by its id, as the game does.
                var before = _received.Take(moved).Select(message => message.Id).ToHashSet();
                List<Delivery> view =
                [
                    .. _received.Take(moved),
                    .. _caughtUp.Where(message => !heard.Contains(message.Id)),
                    .. _received.Skip(moved).Where(message => !before.Contains(message.Id)),
                ];
                var seen = view.Select(message => (message.Sender, message.Number)).ToHashSet();
                var missing = sent.Count(message => !seen.Contains(message));
                var twice = view.Count - seen.Count;
                var disorder = view.GroupBy(message => message.Sender)
                    .Sum(from => from.Zip(from.Skip(1)).Count(pair => pair.Second.Number <= pair.First.Number));
                return (missing, twice, disorder);
            }
        }

        /// <summary>Counts the team's results in the inbox, once the run is over.</summary>
        public async Task CountResultsAsync()
        {
            var page = await CallAsync("/game/v1/notifications/list", new JsonObject { ["limit"] = 100 });
            Results = page?["notifications"]?.AsArray().Count(n => n?["code"]?.GetValue<int>() == TeamResultsCode) ?? 0;
        }

        private async Task ChatAsync(Stopwatch clock)
        {
            // Numbered by attempt: a message whose answer was lost may yet have been posted, and reach the others.
            var number = _written++;
            var content = new JsonObject
            {
                ["text"] = $"hello {number}",
                ["sender"] = _index,
                ["number"] = number,
                ["sentAt"] = clock.Elapsed.TotalMilliseconds,
            };
            // A message whose answer was lost with its instance may have been posted: it is not sent again.
            var reply = await CallAsync(
                "/game/v1/chat/write",
                new JsonObject { ["channelId"] = Chat, ["content"] = content.ToJsonString() },
                repeat: false
            );
            if (reply is not null)
            {
                Sent.Add((_index, number));
                Interlocked.Increment(ref _outcome.ChatSent);
            }
        }

        // The board that answers a score must show the player's own score with it, all of it once. A score whose
        // answer was lost with its instance may have been added, so it is not sent again. Now and then the team's
        // score grows by as much.
        private async Task ScoreAsync(int points)
        {
            var board = await CallAsync(
                "/game/v1/leaderboards/update",
                new JsonObject { ["id"] = SoloBoard, ["score"] = points },
                repeat: false
            );
            if (board is null)
            {
                _unsure += points;
                return;
            }
            _score += points;
            Interlocked.Increment(ref _outcome.ScoresAdded);
            var own = board["scores"]?.AsArray().FirstOrDefault(entry => entry?["id"]?.GetValue<string>() == Id);
            var shown = own?["score"]?.GetValue<long>();
            // A score lost with its instance counts if the instance had taken it before it went.
            if (shown == _score + _unsure)
                _score = shown.Value;
            else if (shown != _score)
                Interlocked.Increment(ref _outcome.ScoresWrong);
            _unsure = 0;
            if (_scores++ % TeamScoreEveryNth != 0)
                return;
            var team = await CallAsync(
                "/game/v1/rpc/RPC_ID_CUSTOM_UPDATE_TEAM_EVENT_LEADERBOARD",
                new JsonObject
                {
                    ["id"] = TeamId,
                    ["event_leaderboard_id"] = TeamBoard,
                    ["score"] = points,
                },
                repeat: false
            );
            if (team is not null)
                Interlocked.Increment(ref _outcome.TeamScoresAdded);
        }

        // A week has ended since the last call: the tokens of the week before have lapsed. At its next score, as
        // players come back each at their own time, the player enters the new week.
        private async Task StartWeekAsync()
        {
            _week = _weeks.Ended;
            _entering = true;
            _enterAt =
                _clock!.Elapsed + TimeSpan.FromMilliseconds(Random.Shared.Next((int)EnterWithin.TotalMilliseconds));
            if (!await _device.LogIn(_http, _appToken, at: Address) || !await _device.StartSession(_http, Address))
                _outcome.Failed("login");
        }

        // The team's results are claimed from every instance at once, twice each: they are paid once.
        private async Task EnterWeekAsync()
        {
            _entering = false;
            var body = new JsonObject { ["id"] = TeamBoard };
            var attempts = _servers.Where(server => server.Alive).ToList();
            var claims = await Task.WhenAll(
                attempts
                    .Concat(attempts)
                    .Select(async at => (At: at, Reply: await PostAt(at.Address, "/game/v1/leaderboards/claim", body)))
            );
            // A claim lost with an instance killed meanwhile is the kill's; one that an instance up refused is not.
            if (claims.Any(claim => claim.Reply is null && claim.At.Alive))
                _outcome.Failed("claim");
            (_score, _unsure) = (0, 0);
            await EnterLeaguesAsync();
        }

        // The solo board takes the tier that last week's place earned, one up, the same or one down.
        private async Task EnterLeaguesAsync()
        {
            var tiers = new[] { _tier, _tier + 1, _tier - 1 }.Where(tier => tier is >= 1 and <= 7);
            var entered = false;
            var answers = new List<string>();
            foreach (var tier in tiers)
            {
                var reply = await AskAsync(
                    "/game/v1/rpc/RPC_ID_CUSTOM_EVENT_LEADERBOARD_ROLL",
                    new JsonObject { ["eventId"] = SoloBoard, ["tier"] = tier }
                );
                if (reply?["errorResult"]?["isError"]?.GetValue<bool>() == false)
                {
                    (_tier, entered) = (tier, true);
                    break;
                }
                answers.Add($"{tier}: {reply?["errorResult"]?.ToJsonString() ?? "no answer"}");
            }
            if (!entered)
                Device.Refusals.AddOrUpdate("roll " + string.Join("; ", answers), 1, (_, n) => n + 1);
            var team = await CallAsync(
                "/game/v1/rpc/RPC_ID_CUSTOM_TEAM_EVENT_LEADERBOARD_ROLL",
                new JsonObject
                {
                    ["eventId"] = TeamBoard,
                    ["teamId"] = TeamId,
                    ["initialScore"] = "0",
                }
            );
            if (!entered || team is null)
                _outcome.Failed("roll");
        }

        private async Task SaveAndReadAsync(int version)
        {
            var stored = await CallAsync(
                "/game/v1/rpc/RPC_ID_STORE_PLAYER_SAVE_COMPRESSED",
                new JsonObject { ["playerDataEncoded"] = _device.SaveOf(version) }
            );
            if (stored is null)
                return;
            _lastSave = version;
            Interlocked.Increment(ref _outcome.SavesWritten);
            // A read that went unanswered counts as an error, not as a wrong save.
            var read = await CallAsync("/game/v1/rpc/RPC_ID_GET_PLAYER_SAVE", null);
            if (read is not null && read["playerData"]?["hash"]?.GetValue<string>() != _device.HashOf(_lastSave))
                Interlocked.Increment(ref _outcome.SavesWrong);
        }

        // Each gift is claimed from every instance at once: exactly one claim may succeed.
        private async Task ClaimGiftsAsync()
        {
            var page = await CallAsync("/game/v1/notifications/list", new JsonObject { ["limit"] = 50 });
            var ids =
                page?["notifications"]?.AsArray()
                    .Where(n => n?["code"]?.GetValue<int>() == GiftCode)
                    .Select(n => n!["id"]!.GetValue<string>())
                    .ToList()
                ?? [];
            foreach (var id in ids.Where(id => !_claimed.Contains(id)))
            {
                var body = new JsonObject { ["idsMarkClaimed"] = new JsonArray(id) };
                var attempts = _servers.Where(server => server.Alive).Select(s => s.Address).DefaultIfEmpty(Address);
                var replies = await Task.WhenAll(
                    attempts
                        .Concat(attempts)
                        .Select(async at =>
                            (await PostAt(at, "/game/v1/rpc/RPC_ID_MARK_NOTIFICATIONS", body))?["errorResult"]?[
                                "isError"
                            ]?.GetValue<bool>() == false
                        )
                );
                var won = replies.Count(ok => ok);
                if (won > 1)
                    Interlocked.Add(ref _outcome.GiftsTwice, won - 1);
                if (won > 0)
                    Interlocked.Increment(ref _outcome.GiftsClaimed);
                _claimed.Add(id);
            }
        }

        // A call to the player's own instance whose refusal is the caller's to judge. An instance that went down
        // meanwhile is left for another, where the call is made again, as the game does after it reconnects.
        private async Task<JsonNode?> AskAsync(string path, JsonObject body)
        {
            for (var attempt = 0; attempt < 3; attempt++)
            {
                var used = _servers[_instance];
                if (await PostAt(used.Address, path, body) is { } reply)
                    return reply;
                if (used.Alive)
                    return null;
                await MoveAsync();
            }
            return null;
        }

        // A call that may fail, and whose failure is the caller's to judge.
        private async Task<JsonNode?> PostAt(Uri at, string path, JsonObject body)
        {
            try
            {
                return await Device.Post(
                    _http,
                    new Uri(at, path).ToString(),
                    _device.SessionToken,
                    (JsonObject)body.DeepClone()
                );
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
            {
                return null;
            }
        }

        private async Task<string> CreateTeamAsync()
        {
            var reply = await CallAsync(
                "/game/v1/teams/create",
                new JsonObject { ["name"] = $"Load team {Team}", ["metadata"] = """{"min_entry":0,"entry_type":0}""" }
            );
            return reply?["id"]?.GetValue<string>() ?? throw new InvalidOperationException("No team was made.");
        }

        private async Task JoinAsync(string team)
        {
            if (await CallAsync("/game/v1/teams/join", new JsonObject { ["id"] = team }) is null)
                throw new InvalidOperationException("A player could not join its team.");
        }

        // A call that an instance fails to answer, as a killed one, is made again on another, as a proxy would.
        private async Task<JsonNode?> CallAsync(string path, JsonObject? body, bool repeat = true)
        {
            for (var attempt = 0; attempt < (repeat ? 3 : 1); attempt++)
            {
                var used = _servers[_instance];
                var start = Stopwatch.GetTimestamp();
                try
                {
                    var reply = await Device.Post(
                        _http,
                        new Uri(used.Address, path).ToString(),
                        _device.SessionToken,
                        (JsonObject?)body?.DeepClone()
                    );
                    if (reply is null || reply["errorResult"]?["isError"]?.GetValue<bool>() == true)
                    {
                        _outcome.Failed(path);
                        return null;
                    }
                    _outcome.Answered(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    return reply;
                }
                catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
                {
                    // An instance that is up must answer; one that went down loses what it was asked.
                    if (used.Alive)
                        break;
                    await MoveAsync();
                    if (!repeat)
                        return null;
                }
            }
            _outcome.Failed(path);
            return null;
        }

        // To another instance, as soon as the socket or a call finds this one gone: a new socket there, and then the
        // history of the team's chat for what was said meanwhile.
        private async Task MoveAsync()
        {
            await _moving.WaitAsync();
            try
            {
                if (_servers[_instance].Alive)
                    return;
                _instance = _servers.FindIndex(server => server.Alive);
                Interlocked.Increment(ref _outcome.Moved);
                Reconnects++;
                _socket?.Dispose();
                lock (_received)
                    _receivedBeforeMove = _received.Count;
                await OpenSocketAsync();
                var mine = await CallAsync("/game/v1/teams/mine", null);
                var history = mine?["chatHistory"]?.AsArray() ?? [];
                var caughtUp = history.Select(entry => Delivery.Of(entry)).OfType<Delivery>().ToList();
                lock (_received)
                    _caughtUp = caughtUp;
            }
            finally
            {
                _moving.Release();
            }
        }

        private async Task ReadAsync(ClientWebSocket socket)
        {
            var buffer = new byte[16 * 1024];
            try
            {
                while (socket.State == WebSocketState.Open)
                {
                    var text = new StringBuilder();
                    WebSocketReceiveResult part;
                    do
                    {
                        part = await socket.ReceiveAsync(buffer, CancellationToken.None);
                        text.Append(Encoding.UTF8.GetString(buffer, 0, part.Count));
                    } while (!part.EndOfMessage && part.MessageType != WebSocketMessageType.Close);
                    if (part.MessageType == WebSocketMessageType.Close)
                        return;
                    Receive(text.ToString());
                }
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
            {
                // The instance went away: the game opens its socket again at once, through the proxy, on another.
                if (!_servers[_instance].Alive)
                    _ = Task.Run(MoveAsync);
            }
        }

        private void Receive(string text)
        {
            if (Delivery.Of(JsonNode.Parse(text)?["chatMessage"]) is not { } delivery)
                return;
            if (_clock is { } clock)
                _outcome.Delivered(delivery.SentAt, clock.Elapsed.TotalMilliseconds - delivery.SentAt);
            lock (_received)
                _received.Add(delivery);
        }

        public static async Task<string> ServerKeyAsync(HttpClient http, Uri address, string appToken)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(address, "/game-keys"));
            request.Headers.Authorization = new("Bearer", appToken);
            using var reply = await http.SendAsync(request);
            var keys = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
            return keys["server.key"]!.GetValue<string>();
        }

        private static string PlayerIdOf(string token)
        {
            var payload = token.Split('.')[1].Replace('-', '+').Replace('_', '/');
            payload = payload.PadRight(payload.Length + (4 - payload.Length % 4) % 4, '=');
            return JsonNode.Parse(Convert.FromBase64String(payload))!["sub"]!.GetValue<string>();
        }
    }

    /// <summary>One of the load's chat messages, as the socket or the history brought it.</summary>
    private sealed record Delivery(string Id, int Sender, int Number, double SentAt)
    {
        public static Delivery? Of(JsonNode? entry)
        {
            if (entry?["content"]?.GetValue<string>() is not { } content || entry["messageId"] is not { } id)
                return null;
            if (JsonNode.Parse(content) is not JsonObject message || message["sender"] is null)
                return null;
            return new(
                id.GetValue<string>(),
                message["sender"]!.GetValue<int>(),
                message["number"]!.GetValue<int>(),
                message["sentAt"]!.GetValue<double>()
            );
        }
    }
}
