/*
 * Puts real backend instances through kills, crowded starts, a read-only folder and a full disk,
 * and checks that answered saves survive. The save probes start their instances, build clients
 * with MakeWritersAsync, loop over WriteOneAsync while the trouble happens, and finish with
 * ReadBackAsync. Writer is the state they share: the write loop moves its two version numbers, and
 * ReadBackAsync compares the server's hash against them. The loops must therefore be awaited
 * before a read back. Checks and remarks go to a Tally, and each probe removes the folders,
 * schemas or mounts it made.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Lexmoor.Backend;
using Npgsql;
using Instance = SharedLoad.Instance;

internal static partial class Probe
{
    private const string StorePath = "/game/v1/rpc/RPC_ID_STORE_PLAYER_SAVE_COMPRESSED";
    private const string ReadPath = "/game/v1/rpc/RPC_ID_GET_PLAYER_SAVE";

    /// <summary>One client that writes its save over and over and reads it back, remembering what was answered.</summary>
    private sealed class Writer(Device device, int home)
    {
        public Device Device { get; } = device;
        /// <summary>
        /// An index into the full instance list, dead ones included, so that list must keep its
        /// order while writers run.
        /// </summary>
        public int Home { get; set; } = home;
        /// <summary>
        /// The highest version known to be held by the server. It starts at -1, so the first save
        /// is version 0 and LastStored + 1 is the number of saves answered.
        /// </summary>
        public int LastStored = -1;
        /// <summary>
        /// Set before a save is sent. It equals LastStored after an answered save, and is one
        /// higher while a save is unanswered or was refused.
        /// </summary>
        public int InFlight = -1;
    }

    // Saves written on one instance of the embedded file, killed with -9 three times and started again on its folder:
    // every save that was answered is there after, or the one in flight at the kill.
    private static async Task KillsAsync(Tally tally)
    {
        var folder = Directory.CreateTempSubdirectory("lexmoor-probe-kills-").FullName;
        try
        {
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 256 });
            var instance = await Instance.StartAsync(folder, null);
            var writers = await MakeWritersAsync(http, [instance], folder, 50);
            // The same writers go through all three rounds, so versions keep rising and each
            // restart has to recover a folder that already went through the earlier kills.
            for (var round = 0; round < 3; round++)
            {
                using var stop = new CancellationTokenSource();
                // ToArray starts the loops here. Select alone is lazy and would start none of them
                // until WhenAll, after the kill.
                var writing = writers
                    .Select(writer => WriteAsync(http, [instance], writer, tally, "kills", stop.Token))
                    .ToArray();
                await Task.Delay(TimeSpan.FromSeconds(2));
                // The kill comes before the cancel, so that the clients are still sending when the
                // process dies. The other way round, the loops could drain first and nothing would
                // be in flight.
                instance.Kill();
                stop.Cancel();
                // Once all loops have ended, no writer changes its versions any more, and the read
                // back can rely on them.
                await Task.WhenAll(writing);
                instance.Dispose();
                instance = await Instance.StartAsync(folder, null);
                await ReadBackAsync(http, [instance], writers, tally, "kills");
            }
            instance.Dispose();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Creates the clients and spreads them over the instances in turn: with 3 instances, clients 0
    /// to 5 get homes 0, 1, 2, 0, 1, 2. The app token comes from the given folder and the server
    /// key from the first instance, yet both are used at every instance, so the instances must
    /// agree on them.
    /// </summary>
    private static async Task<Writer[]> MakeWritersAsync(
        HttpClient http,
        List<Instance> instances,
        string folder,
        int count
    )
    {
        var appToken = (await File.ReadAllTextAsync(Path.Combine(folder, "app-token"))).Trim();
        var serverKey = await ServerKeyAsync(http, instances[0].Address, appToken);
        var writers = new Writer[count];
        // Lets at most 32 devices be created at once, however many clients are asked for.
        using var gate = new SemaphoreSlim(32);
        await Task.WhenAll(
            Enumerable
                .Range(0, count)
                .Select(async i =>
                {
                    await gate.WaitAsync();
                    try
                    {
                        var home = i % instances.Count;
                        // Each task fills only its own slot, so the array needs no lock and keeps
                        // the order of the indexes.
                        writers[i] = new Writer(
                            await Device.CreateAtAsync(http, instances[home].Address, appToken, serverKey),
                            home
                        );
                    }
                    finally
                    {
                        // Released even when a creation fails. Otherwise failed tasks would keep
                        // their slots, the waiting ones could never go on, and WhenAll would not
                        // return.
                        gate.Release();
                    }
                })
        );
        return writers;
    }

    /// <summary>
    /// Fetches the key that devices need, using the app token as bearer. A reply that is not JSON
    /// or lacks the field throws here, before any writer exists.
    /// </summary>
    private static async Task<string> ServerKeyAsync(HttpClient http, Uri address, string appToken)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(address, "/game-keys"));
        request.Headers.Authorization = new("Bearer", appToken);
        using var reply = await http.SendAsync(request);
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["server.key"]!.GetValue<string>();
    }

    // Writes the next save on the writer's instance and reads it back from the next live one, until stopped.
    private static async Task WriteAsync(
        HttpClient http,
        List<Instance> instances,
        Writer writer,
        Tally tally,
        string name,
        CancellationToken stop,
        ConcurrentBag<string>? lostInFlight = null
    )
    {
        // The work is in the condition. The token is looked at only between saves and is not
        // passed to the requests, so a save that has begun still runs to its answer and its read
        // back.
        while (!stop.IsCancellationRequested && await WriteOneAsync(http, instances, writer, tally, name, lostInFlight))
        { }
    }

    // A request to an instance that was killed under it is its cost in flight; the writer moves on to a live one.
    // False once no instance is left.
    private static async Task<bool> WriteOneAsync(
        HttpClient http,
        List<Instance> instances,
        Writer writer,
        Tally tally,
        string name,
        ConcurrentBag<string>? lostInFlight
    )
    {
        var at = instances[writer.Home];
        // A version is used again until it is answered. With LastStored 4 the writer sends 5, and
        // after a refusal or a dead instance it sends 5 again.
        var version = writer.LastStored + 1;
        // Noted before sending, because the server may store the save and die before it answers.
        // ReadBackAsync has to accept that version too.
        writer.InFlight = version;
        JsonNode? stored;
        try
        {
            stored = await PostAtAsync(
                http,
                at.Address,
                StorePath,
                writer.Device.SessionToken,
                new() { ["playerDataEncoded"] = writer.Device.SaveOf(version) }
            );
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            // Whether the instance still lives decides what the failure means: on a live one it is
            // a failed check, on a killed one it is only counted as lost. A timeout arrives here
            // as TaskCanceledException.
            if (at.Alive)
                tally.Try(name, false, $"a live instance failed a save: {error.Message}");
            else
                lostInFlight?.Add("save");
            // FindIndex gives -1 when nothing is alive, and Home then stays as it was. Otherwise
            // the writer goes to the first live instance in the list, so all clients of a killed
            // instance end up on the same one.
            if (instances.FindIndex(instance => instance.Alive) is var next and >= 0)
                writer.Home = next;
            return instances.Any(instance => instance.Alive);
        }
        // Only an explicit false counts as success. A null reply or a missing field compares null
        // with false, which is not equal, and so counts as refused.
        var ok = stored?["errorResult"]?["isError"]?.GetValue<bool>() == false;
        tally.Try(name, ok, $"a save was refused: {stored?.ToJsonString() ?? "no answer"}");
        // A refusal does not end the loop, since the instance is still there. LastStored stays, so
        // the same version is tried again.
        if (!ok)
            return true;
        writer.LastStored = version;
        var live = instances.Where(instance => instance.Alive).ToList();
        // Picks the live instance after the one written to, wrapping round: with three alive, a
        // save on the third is read from the first. With one alive it reads from itself. If the
        // written one has died since, IndexOf gives -1 and the first live one is taken. With none
        // alive the read goes to the dead one and is counted below.
        var reader = live.Count > 0 ? live[(live.IndexOf(at) + 1) % live.Count] : at;
        try
        {
            var read = await PostAtAsync(http, reader.Address, ReadPath, writer.Device.SessionToken, null);
            // The writer sends one request at a time, so no newer save of its own can have
            // replaced this version before the read.
            tally.Try(
                name,
                read?["playerData"]?["hash"]?.GetValue<string>() == writer.Device.HashOf(version),
                "a save read back from the next instance was not the one stored"
            );
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            // A failed read leaves Home alone. If the home instance is gone as well, the next save
            // finds that out and moves the writer or ends its loop.
            if (reader.Alive)
                tally.Try(name, false, $"a live instance failed a read: {error.Message}");
            else
                lostInFlight?.Add("read");
        }
        return true;
    }

    // Every writer's last answered save is there, or the one it had in flight.
    private static async Task ReadBackAsync(
        HttpClient http,
        List<Instance> instances,
        Writer[] writers,
        Tally tally,
        string name
    )
    {
        // At least one instance must be alive here, because the index below is taken modulo the
        // number of live ones.
        var live = instances.Where(instance => instance.Alive).ToList();
        foreach (var (writer, i) in writers.Select((writer, i) => (writer, i)))
        {
            // A writer that never got an answer was promised nothing, so there is nothing to
            // check.
            if (writer.LastStored < 0)
                continue;
            var read = await PostAtAsync(
                http,
                live[i % live.Count].Address,
                ReadPath,
                writer.Device.SessionToken,
                null
            );
            var hash = read?["playerData"]?["hash"]?.GetValue<string>();
            // With LastStored 7 and InFlight 8, a kill before the commit leaves 7 and a kill
            // between commit and answer leaves 8. Both are right, and anything older is a lost
            // save.
            var held = hash == writer.Device.HashOf(writer.LastStored) || hash == writer.Device.HashOf(writer.InFlight);
            tally.Try(name, held, $"an answered save was lost (last answered {writer.LastStored})");
            // The unanswered save did land, so it is taken as stored. The next round then goes on
            // with version 9 instead of sending 8 again.
            if (held && hash != writer.Device.HashOf(writer.LastStored))
                writer.LastStored = writer.InFlight;
        }
    }

    /// <summary>
    /// Posts JSON to an absolute address, as one client serves several instances. An unsuccessful
    /// status or an empty body becomes null, while network errors are thrown on, so that
    /// WriteOneAsync can tell a refusal from a dead instance.
    /// </summary>
    private static async Task<JsonNode?> PostAtAsync(
        HttpClient http,
        Uri at,
        string path,
        string token,
        JsonObject? body
    )
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(at, path))
        {
            Content = new StringContent(body?.ToJsonString() ?? "", System.Text.Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new("Bearer", token);
        using var reply = await http.SendAsync(request);
        var text = await reply.Content.ReadAsStringAsync();
        return reply.IsSuccessStatusCode && text.Length > 0 ? JsonNode.Parse(text) : null;
    }

    // On PostgreSQL: several instances, many clients each writing on one and reading back from another, and one
    // instance killed with -9 half way; only what it had in flight may be lost, and no save that was answered.
    private static async Task SharedSavesAsync(Tally tally, string database, int count, int clients, int seconds)
    {
        var name = $"{count} instances";
        var root = Directory.CreateTempSubdirectory("lexmoor-probe-shared-").FullName;
        // Twelve random hex digits keep runs on the same database apart. The name has only
        // lower-case letters, digits and an underscore, so DropSchemaAsync can use it unquoted.
        var schema = "probe_" + Guid.NewGuid().ToString("N")[..12];
        // The search path makes unqualified table names resolve to this run's schema. The plain
        // connection string is kept for dropping it.
        var connection = new NpgsqlConnectionStringBuilder(database) { SearchPath = schema }.ToString();
        var instances = new List<Instance>();
        try
        {
            // Started one after another, each with its own folder but all on the same schema.
            // CrowdedStartAsync covers the simultaneous start.
            for (var i = 0; i < count; i++)
                instances.Add(await Instance.StartAsync(Path.Combine(root, $"instance-{i}"), connection));
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 1024 })
            {
                // A request that hangs is given up after this time and reaches WriteOneAsync as a
                // cancelled task, so it is counted there instead of holding up the probe.
                Timeout = TimeSpan.FromSeconds(30),
            };
            var writers = await MakeWritersAsync(http, instances, Path.Combine(root, "instance-0"), clients);
            var lost = new ConcurrentBag<string>();
            using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
            var writing = writers
                .Select(writer => PacedAsync(http, instances, writer, tally, name, stop.Token, lost))
                .ToArray();
            // Dividing by 2.0 keeps the half second: 5 seconds give a kill at 2.5, where whole
            // numbers would give 2.
            await Task.Delay(TimeSpan.FromSeconds(seconds / 2.0));
            var killed = instances[^1];
            // Counted before the kill, since its clients change their Home as soon as they notice.
            // With 100 clients on 3 instances the last one starts with 33.
            var onKilled = writers.Count(writer => writer.Home == instances.Count - 1);
            killed.Kill();
            await Task.WhenAll(writing);
            tally.Note(
                name,
                $"{writers.Sum(w => w.LastStored + 1):N0} saves answered by {clients} clients in {seconds} s"
            );
            // Each of its clients loses the request it had in flight, or the one it sent before it found the
            // instance gone, and moves on: at most a save and a read each.
            tally.Note(
                name,
                $"the kill cost {lost.Count} requests, of {onKilled} clients on that instance, and no answered save"
            );
            // The limit allows a save and a read for each of those clients, so 33 clients may lose
            // up to 66 requests.
            tally.Try(name, lost.Count <= onKilled * 2, $"the kill cost {lost.Count} requests, more than one a client");
            await ReadBackAsync(http, instances, writers, tally, name);
        }
        finally
        {
            // The instances go first, because their open sessions could hold locks that the schema
            // drop would wait for.
            foreach (var instance in instances)
                instance.Dispose();
            await DropSchemaAsync(database, schema);
            Directory.Delete(root, recursive: true);
        }
    }

    // A client writes about once a second, as a game saves after a move or a level, not in a tight loop.
    private static async Task PacedAsync(
        HttpClient http,
        List<Instance> instances,
        Writer writer,
        Tally tally,
        string name,
        CancellationToken stop,
        ConcurrentBag<string> lost
    )
    {
        // A random start within the first second spreads the clients out. Without it they would
        // all write in the same instant, second after second.
        await Task.Delay(Random.Shared.Next(1000), CancellationToken.None);
        while (!stop.IsCancellationRequested)
        {
            var started = Stopwatch.GetTimestamp();
            if (!await WriteOneAsync(http, instances, writer, tally, name, lost))
                return;
            // The time the save and read took is part of the second: after 300 ms it waits 700 ms,
            // and after 1.4 s it goes on at once.
            var wait = TimeSpan.FromSeconds(1) - Stopwatch.GetElapsedTime(started);
            if (wait > TimeSpan.Zero)
                await Task.Delay(wait, CancellationToken.None);
        }
    }

    // Many instances started at once on a database that has no tables yet: every one of them migrates and serves.
    private static async Task CrowdedStartAsync(Tally tally, string database, int count)
    {
        var root = Directory.CreateTempSubdirectory("lexmoor-probe-crowd-").FullName;
        var schema = "probe_" + Guid.NewGuid().ToString("N")[..12];
        var connection = new NpgsqlConnectionStringBuilder(database) { SearchPath = schema }.ToString();
        var instances = new Instance[count];
        try
        {
            // WhenAll waits for every start even if one throws, so by the time of the cleanup each
            // instance that did start is in the array.
            await Task.WhenAll(
                Enumerable
                    .Range(0, count)
                    .Select(async i =>
                        instances[i] = await Instance.StartAsync(Path.Combine(root, $"instance-{i}"), connection)
                    )
            );
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            foreach (var instance in instances)
            {
                int status;
                try
                {
                    using var reply = await http.GetAsync(new Uri(instance.Address, "/ready"));
                    status = (int)reply.StatusCode;
                }
                catch (HttpRequestException)
                {
                    // No answer at all becomes 0, which fails the check below and lets the
                    // remaining instances still be asked.
                    status = 0;
                }
                tally.Try(
                    "crowded start",
                    status == 200,
                    $"an instance started among {count} answered /ready {status}"
                );
            }
            // Uses the connection string with the search path, so the query sees the migrations
            // table of this schema.
            await using var check = new NpgsqlConnection(connection);
            await check.OpenAsync();
            await using var scripts = new NpgsqlCommand("SELECT count(*), count(DISTINCT name) FROM migrations", check);
            await using var row = await scripts.ExecuteReaderAsync();
            await row.ReadAsync();
            var (all, distinct) = (row.GetInt64(0), row.GetInt64(1));
            tally.Note("crowded start", $"{count} instances at once, {distinct} migrations run once each");
            // Each migration must have left exactly one row. If two instances had both recorded
            // the same one, there would be, say, 9 rows and 8 names. The second condition rejects
            // an empty table, where both counts are 0 and would agree.
            tally.Try("crowded start", all == distinct && distinct > 0, $"{all} migration rows, {distinct} distinct");
        }
        finally
        {
            // A slot is still null when its instance failed to start.
            foreach (var instance in instances)
                instance?.Dispose();
            await DropSchemaAsync(database, schema);
            Directory.Delete(root, recursive: true);
        }
    }

    // A data folder that can't be written: the backend says so and ends, and a folder it wrote before keeps every save.
    private static async Task ReadOnlyFolderAsync(Tally tally)
    {
        // Without a mount the probe is noted as left out, not failed, so it can run where the user
        // isn't root.
        using var mount = Mount.TryCreate("8m");
        if (mount is null)
        {
            tally.Note("read-only folder", "left out: mounting a small file system needs root");
            return;
        }
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var folder = Path.Combine(mount.Path, "data");
        var instance = await Instance.StartAsync(folder, null);
        var writers = await MakeWritersAsync(http, [instance], folder, 5);
        using (var stop = new CancellationTokenSource(TimeSpan.FromSeconds(1)))
            await Task.WhenAll(
                writers.Select(writer => WriteAsync(http, [instance], writer, tally, "read-only folder", stop.Token))
            );
        // The backend has to be gone before the remount, because Linux refuses to make a file
        // system read-only while files on it are open for writing.
        instance.Dispose();
        mount.Remount(readOnly: true);
        var (code, said) = await RunBackendAsync(folder, TimeSpan.FromSeconds(20));
        tally.Note("read-only folder", $"started on it: exit {code}, \"{said}\"");
        // Only exit code 1 passes. A backend that was still running at the time limit gives null,
        // which fails like any other code.
        tally.Try("read-only folder", code is 1, $"the backend on a read-only folder ended with {code}: {said}");
        // The second case is a folder that does not exist yet, so the start fails at making it and
        // not at files already there.
        var (fresh, freshSaid) = await RunBackendAsync(Path.Combine(mount.Path, "new"), TimeSpan.FromSeconds(20));
        tally.Try(
            "read-only folder",
            fresh is 1,
            $"the backend on a new folder it can't make ended with {fresh}: {freshSaid}"
        );
        // Writable again, so that a normal start on the first folder can show that the failed one
        // left its saves intact.
        mount.Remount(readOnly: false);
        instance = await Instance.StartAsync(folder, null);
        await ReadBackAsync(http, [instance], writers, tally, "read-only folder");
        instance.Dispose();
    }

    // A disk that fills while players save: the saves that were answered are all there once it has room again.
    private static async Task FullDiskAsync(Tally tally)
    {
        using var mount = Mount.TryCreate("24m");
        if (mount is null)
        {
            tally.Note("full disk", "left out: mounting a small file system needs root");
            return;
        }
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 64 });
        var folder = Path.Combine(mount.Path, "data");
        var instance = await Instance.StartAsync(folder, null);
        var writers = await MakeWritersAsync(http, [instance], folder, 20);
        // Leave the database a little room, and then none.
        var filler = Path.Combine(mount.Path, "filler");
        var free = new DriveInfo(mount.Path).AvailableFreeSpace;
        // Fills all but 256 KiB: with 20 MiB free, 20,971,520 - 262,144 = 20,709,376 bytes are
        // written. If less than that is free already, Max makes the file empty instead of asking
        // for a negative size.
        await File.WriteAllBytesAsync(filler, new byte[Math.Max(0, free - 256 * 1024)]);
        // Refused saves are expected on a full disk, so they go to a tally of their own. In the
        // shared one they would count as failures of the probe.
        var failing = new Tally();
        using (var stop = new CancellationTokenSource(TimeSpan.FromSeconds(4)))
            await Task.WhenAll(
                writers.Select(writer => WriteAsync(http, [instance], writer, failing, "full", stop.Token))
            );
        var refused = failing.Failed("full");
        tally.Note(
            "full disk",
            $"{writers.Sum(w => w.LastStored + 1)} saves answered, {refused} refused or unread while full"
        );
        var (status, _) = await GetStatusAsync(http, new Uri(instance.Address, "/health"));
        // Either status shows that the process still answers. A 0 from GetStatusAsync means no
        // connection and fails.
        tally.Try("full disk", status is 200 or 503, $"/health answered {status} on a full disk");
        instance.Dispose();
        // Space is given back before the restart, so the backend opens its folder with room to
        // work in.
        File.Delete(filler);
        instance = await Instance.StartAsync(folder, null);
        await ReadBackAsync(http, [instance], writers, tally, "full disk");
        // One more save shows that writing works again, not just reading. ReadBackAsync may have
        // raised LastStored to the version in flight, so adding 1 gives a version beyond what the
        // server holds.
        var after = await PostAtAsync(
            http,
            instance.Address,
            StorePath,
            writers[0].Device.SessionToken,
            new() { ["playerDataEncoded"] = writers[0].Device.SaveOf(writers[0].LastStored + 1) }
        );
        tally.Try(
            "full disk",
            after?["errorResult"]?["isError"]?.GetValue<bool>() == false,
            "saves fail after the disk has room again"
        );
        instance.Dispose();
    }

    /// <summary>
    /// Returns 0 with the error text when the request fails, which cannot be mistaken for a real
    /// HTTP status.
    /// </summary>
    private static async Task<(int Status, string Text)> GetStatusAsync(HttpClient http, Uri uri)
    {
        try
        {
            using var reply = await http.GetAsync(uri);
            return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
        }
        catch (HttpRequestException error)
        {
            return (0, error.Message);
        }
    }

    // The backend itself, as an operator starts it: its exit code and the last line it said.
    private static async Task<(int? Code, string Said)> RunBackendAsync(string folder, TimeSpan within)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Lexmoor.Backend");
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        // Port 0 lets the system pick a free port, so the start cannot fail on one already in use.
        foreach (var arg in new[] { "--data", folder, "--urls", "http://127.0.0.1:0" })
            start.ArgumentList.Add(arg);
        // Replaces whatever the child would inherit from this process, so a database set for the
        // probes does not reach it that way.
        start.Environment[Database.ConnectionVariable] = "";
        using var process = Process.Start(start)!;
        // Both streams are read from the start, before waiting for the exit. A child that filled
        // an unread pipe would block on writing and never end.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(within);
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            // The child would outlive the probe otherwise. The null code tells callers that it did
            // not end by itself.
            process.Kill(entireProcessTree: true);
            return (null, "still running");
        }
        // Standard error is put before standard output, so the last line is from the output if
        // there was any, and from the errors if not.
        var lines = ((await errors) + (await output)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (process.ExitCode, lines.LastOrDefault()?.Trim() ?? "");
    }

    /// <summary>A small file system of its own, which can be filled or made read-only; only root may make one.</summary>
    private sealed class Mount : IDisposable
    {
        /// <summary>
        /// Private, so that a Mount exists only after TryCreate has mounted something, and Dispose
        /// always has something to unmount.
        /// </summary>
        private Mount(string path) => Path = path;

        public string Path { get; }

        public static Mount? TryCreate(string size)
        {
            var path = Directory.CreateTempSubdirectory("lexmoor-probe-mount-").FullName;
            // The size option caps the tmpfs, which is what lets FullDiskAsync fill it with a
            // small file. Any exit code but 0 removes the directory again and gives null.
            if (Run("mount", "-t", "tmpfs", "-o", $"size={size},mode=0700", "tmpfs", path) == 0)
                return new Mount(path);
            Directory.Delete(path);
            return null;
        }

        /// <summary>
        /// A remount changes the flags in place and keeps the files, so saves written before are
        /// still there after.
        /// </summary>
        public void Remount(bool readOnly) => Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", Path);

        public void Dispose()
        {
            // Unmounted first, so that the delete finds the bare directory and not a mount point
            // in use.
            Run("umount", Path);
            Directory.Delete(Path, recursive: true);
        }

        private static int Run(string program, params string[] args)
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in args)
                start.ArgumentList.Add(arg);
            try
            {
                using var process = Process.Start(start)!;
                process.WaitForExit();
                return process.ExitCode;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // The program is missing or may not be started. As -1 is not 0, TryCreate treats
                // it like a mount that was refused.
                return -1;
            }
        }
    }
}
