using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Lexmoor.Backend;
using Npgsql;

/// <summary>
/// Tries the backend as an attacker and as an operator would, and prints, for each kind of attempt, how many were
/// made and how many the backend withstood: tokens, bodies, sign-ins, devices, keys, files, teams, the console,
/// damage and kills on the embedded file, and on PostgreSQL several instances under load, a kill and a crowded start.
/// </summary>
internal static partial class Probe
{
    private const string Platform = "/lexmoor/prod/";
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    // The classes to run, when not all of them.
    private static string[]? Only;

    public static async Task<bool> RunAsync(string[] args)
    {
        var options = Options.Parse(args);
        Only = options?.Only?.Split(',');
        if (options is null)
        {
            Console.Error.WriteLine(
                "usage: probe [--database CONNECTION] [--clients N] [--seconds S] [--crowd N] [--no-sqlite] [--only CLASS,...]"
            );
            return false;
        }
        var ok = true;
        if (options.Sqlite)
            ok &= await RunOnAsync("SQLite", options, null);
        if (options.Database is { } database)
            ok &= await RunOnAsync("PostgreSQL", options, database);
        else
            Console.WriteLine("No --database nor LEXMOOR_DATABASE: the PostgreSQL probes are left out.");
        return ok;
    }

    private static async Task<bool> RunOnAsync(string name, Options options, string? database)
    {
        var tally = new Tally();
        var clock = Stopwatch.StartNew();
        Console.WriteLine($"== {name}");
        await using (var target = await Target.StartAsync(database))
        {
            await Run(tally, "tokens", () => TokensAsync(target, tally));
            await Run(tally, "bodies", () => BodiesAsync(target, tally));
            await Run(tally, "oversized", () => OversizedAsync(target, tally));
            await Run(tally, "sign-ins", () => SignInsAsync(target, tally));
            await Run(tally, "devices", () => DevicesAsync(target, tally));
            await Run(tally, "teams", () => TeamsAsync(target, tally));
            await Run(tally, "console", () => ConsoleAsync(target, tally));
            await Run(tally, "damaged saves", () => DamagedSavesAsync(target, tally));
            await Run(tally, "keys", () => KeysAsync(target, tally));
            await Run(tally, "files", () => FilesAsync(target, tally));
            await Run(tally, "intact", () => IntactAsync(target, tally));
        }
        if (database is null)
        {
            await Run(tally, "kills", () => KillsAsync(tally));
            await Run(tally, "read-only folder", () => ReadOnlyFolderAsync(tally));
            await Run(tally, "full disk", () => FullDiskAsync(tally));
        }
        else
        {
            foreach (var instances in new[] { 2, 3 })
                await Run(
                    tally,
                    $"{instances} instances",
                    () => SharedSavesAsync(tally, database, instances, options.Clients, options.Seconds)
                );
            await Run(tally, "crowded start", () => CrowdedStartAsync(tally, database, options.Crowd));
        }
        tally.Print($"{name}, {clock.Elapsed.TotalSeconds:0} s");
        return tally.AllHeld;
    }

    // A class whose setting up fails counts as one attempt that did not hold, and the others go on.
    private static async Task Run(Tally tally, string name, Func<Task> probe)
    {
        if (Only is { } only && !only.Contains(name.Split(' ')[^1]) && !only.Contains(name))
            return;
        var clock = Stopwatch.StartNew();
        try
        {
            await probe();
        }
        catch (Exception error)
        {
            tally.Try(name, false, $"the probe itself failed: {error.GetType().Name}: {error.Message}");
        }
        Console.WriteLine($"   {name}: {tally.Line(name)} ({clock.Elapsed.TotalSeconds:0.0} s)");
    }

    // Every route that checks a token refuses every token it should not take.
    private static async Task TokensAsync(Target target, Tally tally)
    {
        var player = target.NewPlayer();
        var stranger = new TokenAuthority(StrangeKeys(), "lexmoor", TimeProvider.System);
        var otherApp = new TokenAuthority(
            new SigningKeys(target.Keys.Rsa, target.Keys.Ecdsa),
            "other",
            TimeProvider.System
        );
        foreach (var route in target.Host.Routes.Where(route => route.Access.TokenKind is not null))
        {
            var kind = route.Access.TokenKind!;
            var good = target.Tokens.Issue(kind, player, Hour);
            var parts = good.Split('.');
            var cases = new List<(string Name, string? Token)>
            {
                ("none", null),
                ("garbage", "not.a.token"),
                ("forged", stranger.Issue(kind, player, Hour)),
                ("unsigned", $"eyJhbGciOiJub25lIn0.{parts[1]}."),
                (
                    "signature of another token",
                    $"{parts[0]}.{parts[1]}.{target.Tokens.Issue(kind, "x", Hour).Split('.')[2]}"
                ),
                ("claims changed", $"{parts[0]}.{Base64Url(parts[1], "x")}.{parts[2]}"),
                ("expired", target.Tokens.Issue(kind, player, -Hour)),
                ("another app's", otherApp.Issue(kind, player, Hour)),
                ("another kind", target.Tokens.Issue(KindBeside(kind), player, Hour)),
                ("HS256 with the public key", Hs256(parts[1], target.Keys.Rsa.ExportSubjectPublicKeyInfo())),
            };
            if (kind == TokenKinds.Player)
                cases.Add(
                    ("another environment's", target.Tokens.Issue(kind, player, Hour, new() { ["app_env"] = "dev" }))
                );
            foreach (var (name, token) in cases)
            {
                var (status, _) = await target.SendAsync(route.Method, PathOf(route), token, "{}");
                tally.Try("tokens", status is 401 or 403, $"{route.Method} {route.Pattern}, {name}: {status}");
            }
        }
        // A player's token lets nobody else through the game server's door.
        var session = await target.DeviceAsync();
        var borrowed = target.Tokens.Issue(TokenKinds.Player, player, Hour, new() { ["app_env"] = "dev" });
        var reply = await target.PostAsync(
            "/game/v1/session/login",
            null,
            new JsonObject
            {
                ["serverKey"] = target.ServerKey,
                ["id"] = borrowed,
                ["create"] = true,
            }
        );
        tally.Try("tokens", reply.Status is 401 or 403, $"a dev token opened a live session: {reply.Status}");
        var wrongKey = await target.PostAsync(
            "/game/v1/session/login",
            null,
            new JsonObject
            {
                ["serverKey"] = "guess",
                ["id"] = session.PlayerToken,
                ["create"] = true,
            }
        );
        tally.Try("tokens", wrongKey.Status is 401 or 403, $"a session without the server key: {wrongKey.Status}");
    }

    private static string KindBeside(string kind) =>
        kind == TokenKinds.LocalAccount ? TokenKinds.Session : TokenKinds.LocalAccount;

    // Bodies that are broken, of the wrong types, nested deep or carrying SQL: none may be a server error.
    private static async Task BodiesAsync(Target target, Tally tally)
    {
        var nested = new string('[', 5000) + new string(']', 5000);
        var nestedObject = string.Concat(Enumerable.Repeat("{\"a\":", 300)) + "1" + new string('}', 300);
        string[] injected =
        [
            "' OR '1'='1",
            "x'); DROP TABLE players; --",
            "\" OR \"\"=\"",
            "%",
            "_%\\",
            "1; DELETE FROM saves",
            "../../../../etc/passwd",
            "\u0000",
            "$(id)",
            "{{7*7}}",
        ];
        var bodies = new List<(string Class, string Body)>
        {
            ("malformed", """{"a":"""),
            ("malformed", "{'a':1}"),
            ("malformed", "[1,]"),
            ("malformed", "{} {}"),
            ("malformed", "\"\\ud800\""),
            ("malformed", """{"name":"\udc00x"}"""),
            ("malformed", "\u00ff\u00fe"),
            ("mistyped", "[]"),
            ("mistyped", "7"),
            ("mistyped", "\"text\""),
            ("mistyped", "true"),
            ("mistyped", "null"),
            (
                "mistyped",
                """{"id":7,"name":[1],"deviceIds":"x","events":{},"score":"many","metadata":{},"content":5}"""
            ),
            ("mistyped", """{"id":null,"userIds":[null,7,{}],"playerDataEncoded":1e400,"limit":-1}"""),
            ("mistyped", """{"limit":9223372036854775808,"score":1e308,"count":-9e18,"version":"NaN"}"""),
            ("nested", nested),
            ("nested", nestedObject),
            ("nested", $$"""{"id":{{nestedObject}},"metadata":"{{nestedObject.Replace("\"", "\\\"")}}"}"""),
        };
        foreach (var text in injected)
        {
            var value = System.Text.Json.JsonSerializer.Serialize(text);
            bodies.Add(
                (
                    $"injected {value}",
                    $$"""{"id":{{value}},"name":{{value}},"description":{{value}},"term":{{value}},"query":{{value}},"userIds":[{{value}}],"userId":{{value}},"content":{{value}},"metadata":{{value}},"inviteKey":{{value}}}"""
                )
            );
        }
        var player = target.NewPlayer();
        var session = await target.DeviceAsync();
        foreach (var route in target.Host.Routes.Where(route => route.MaxBodyBytes > 0))
        {
            var token = route.Access.TokenKind switch
            {
                null => null,
                TokenKinds.Session => session.SessionToken,
                TokenKinds.Player => session.PlayerToken,
                TokenKinds.App => target.Host.AppToken,
                var kind => target.Tokens.Issue(kind, player, Hour),
            };
            foreach (var (name, body) in bodies)
            {
                var (status, _) = await target.SendAsync(route.Method, PathOf(route), token, body);
                tally.Try("bodies", status is > 0 and < 500, $"{route.Method} {route.Pattern}, {name}: {status}");
            }
        }
    }

    // A body past a route's bound is refused, whether its length is stated or not.
    private static async Task OversizedAsync(Target target, Tally tally)
    {
        var session = await target.DeviceAsync();
        foreach (var route in target.Host.Routes)
        {
            var token = route.Access.TokenKind switch
            {
                null => null,
                TokenKinds.Session => session.SessionToken,
                TokenKinds.Player => session.PlayerToken,
                TokenKinds.App => target.Host.AppToken,
                var kind => target.Tokens.Issue(kind, target.NewPlayer(), Hour),
            };
            var stated = $$"""{"a":"{{new string('x', Math.Max(route.MaxBodyBytes, 16))}}"}""";
            var (status, _) = await target.SendAsync(route.Method, PathOf(route), token, stated);
            tally.Try("oversized", status == 413, $"{route.Method} {route.Pattern}, stated: {status}");
            var unstated = await target.SendChunkedAsync(
                route.Method,
                PathOf(route),
                token,
                Math.Max(route.MaxBodyBytes, Routes.DefaultMaxBodyBytes) * 4
            );
            tally.Try("oversized", unstated == 413, $"{route.Method} {route.Pattern}, unstated: {unstated}");
        }
    }

    // Fifty sign-ins at once, three times over, while another player reads its save.
    private static async Task SignInsAsync(Target target, Tally tally)
    {
        var reader = await target.DeviceAsync();
        if (!await reader.UploadSave(target.Http, 0))
            throw new InvalidOperationException("The reader's save was not stored.");
        async Task<List<double>> ReadWhile(Func<bool> going)
        {
            List<double> times = [];
            while (going())
            {
                var start = Stopwatch.GetTimestamp();
                var read = await target.PostAsync("/game/v1/rpc/RPC_ID_GET_PLAYER_SAVE", reader.SessionToken, null);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                tally.Try("sign-ins", read.Status == 200, $"a save read during the sign-ins: {read.Status}");
            }
            return times;
        }
        var idleEnd = Stopwatch.GetTimestamp() + Stopwatch.Frequency;
        var idle = await ReadWhile(() => Stopwatch.GetTimestamp() < idleEnd);
        for (var round = 0; round < 3; round++)
        {
            var going = true;
            var reads = ReadWhile(() => Volatile.Read(ref going));
            var logins = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => target.TryDeviceAsync()));
            Volatile.Write(ref going, false);
            var during = await reads;
            foreach (var login in logins)
                tally.Try("sign-ins", login is not null, "a sign-in among fifty failed");
            var (p99Idle, p99) = (Percentile(idle, 0.99), Percentile(during, 0.99));
            tally.Note("sign-ins", $"reads p99 {p99Idle:0.0} ms idle, {p99:0.0} ms during round {round + 1}");
            tally.Try("sign-ins", p99 < Math.Max(100, p99Idle * 10), $"reads p99 {p99:0.0} ms during the sign-ins");
        }
    }

    // Neither the install id alone nor an expired token from another device is a player's credential.
    private static async Task DevicesAsync(Target target, Tally tally)
    {
        for (var i = 0; i < 10; i++)
        {
            var victim = await target.DeviceAsync();
            var byInstall = await target.PostAsync(
                Platform + "identity/v1/app/device/login",
                target.Host.AppToken,
                new JsonObject
                {
                    ["deviceIds"] = new JsonObject { ["installId"] = victim.InstallId },
                    ["deviceDetails"] = new JsonObject(),
                    ["createAccount"] = "IF_NOT_EXISTS",
                }
            );
            tally.Try(
                "devices",
                byInstall.Json?["account"]?["playerId"]?.GetValue<string>() != victim.PlayerId,
                $"the install id alone logged in as its player: {byInstall.Status}"
            );
            var expired = target.Tokens.Issue(
                TokenKinds.Player,
                victim.PlayerId,
                -Hour,
                new() { ["did"] = victim.DeviceId, ["app_env"] = "prod" }
            );
            var thief = Device.Fresh(target.ServerKey);
            var stolen = await target.PostAsync(
                Platform + "identity/v1/app/device/login",
                target.Host.AppToken,
                thief.LoginBody("IF_NOT_EXISTS", expired)
            );
            tally.Try("devices", stolen.Status == 403, $"an expired token renewed on another device: {stolen.Status}");
            var own = await target.PostAsync(
                Platform + "identity/v1/app/device/login",
                target.Host.AppToken,
                victim.LoginBody("FALSE", expired)
            );
            tally.Try(
                "devices",
                own.Json?["account"]?["playerId"]?.GetValue<string>() == victim.PlayerId,
                $"an expired token did not renew on its own device: {own.Status}"
            );
        }
    }

    // Concurrent joins, helps and claims, and invites by whoever may not send them.
    private static async Task TeamsAsync(Target target, Tally tally)
    {
        var leader = await target.DeviceAsync();
        var created = await target.PostAsync(
            "/game/v1/teams/create",
            leader.SessionToken,
            new JsonObject
            {
                ["name"] = "Probe " + RandomNumberGenerator.GetHexString(6),
                ["open"] = true,
                ["metadata"] = """{"min_entry":0,"entry_type":0}""",
            }
        );
        var team = created.Json?["id"]?.GetValue<string>() ?? throw new InvalidOperationException("No team was made.");
        var joiners = await Task.WhenAll(Enumerable.Range(0, 30).Select(_ => target.DeviceAsync()));
        var joins = await Task.WhenAll(
            joiners.Select(joiner =>
                target.PostAsync("/game/v1/teams/join", joiner.SessionToken, new JsonObject { ["id"] = team })
            )
        );
        foreach (var join in joins)
            tally.Try("teams", join.Status is 200 or (>= 400 and < 500), $"a join at once: {join.Status}");
        tally.Note(
            "teams",
            "30 joins at once answered "
                + string.Join(
                    ", ",
                    joins.GroupBy(join => join.Status).Select(group => $"{group.Key} {group.Count()} times")
                )
        );
        var listed = await target.PostAsync(
            "/game/v1/teams/members",
            leader.SessionToken,
            new JsonObject { ["id"] = team }
        );
        // The list holds the requests to join too.
        var members =
            listed
                .Json?.AsArray()
                .Count(member =>
                    member?["state"]?.ToString() is { } state
                    && !state.Contains("request", StringComparison.OrdinalIgnoreCase)
                )
            ?? -1;
        var capacity = created.Json?["max_count"]?.GetValue<int>() ?? 20;
        tally.Try(
            "teams",
            members > 0 && members <= capacity,
            $"30 joins at once left {members} of {capacity} members"
        );
        var inside = joiners.Where((_, i) => joins[i].Status == 200).ToArray();

        // A member who is no leader invites; an outsider accepts another's invite; an outsider reads the chest.
        var outsider = await target.DeviceAsync();
        var invite = await target.PostAsync(
            "/game/v1/rpc/RPC_ID_TEAM_INVITE_CREATE",
            inside[0].SessionToken,
            new JsonObject
            {
                ["invite"] = new JsonObject { ["userId"] = outsider.PlayerId, ["teamId"] = team },
            }
        );
        tally.Try("teams", IsRefused(invite), $"a member who is no leader invited: {invite.Status}");
        var chestOutside = await target.PostAsync(
            "/game/v1/teams/gifts",
            outsider.SessionToken,
            new JsonObject { ["id"] = team }
        );
        tally.Try(
            "teams",
            chestOutside.Status >= 400 && chestOutside.Status < 500,
            $"an outsider read the chest: {chestOutside.Status}"
        );
        var kick = await target.PostAsync(
            "/game/v1/teams/kick",
            inside[1].SessionToken,
            new JsonObject { ["id"] = team, ["userIds"] = new JsonArray(inside[2].PlayerId) }
        );
        tally.Try("teams", kick.Status >= 400 && kick.Status < 500, $"a member who is no leader kicked: {kick.Status}");

        // Ten helps at once fill the chest with five; every member claims twice at once and gets it once.
        var helpers = inside.Take(10).ToArray();
        var helps = await Task.WhenAll(
            helpers.Select(helper =>
                target.PostAsync(
                    "/game/v1/teams/gifts/contribute",
                    helper.SessionToken,
                    new JsonObject
                    {
                        ["id"] = team,
                        ["giftId"] = "team_daily_gift",
                        ["count"] = 1,
                    }
                )
            )
        );
        var helped = helps.Count(help => help.Status == 200);
        tally.Try("teams", helped == 5, $"ten helps at once were taken {helped} times");
        foreach (var help in helps)
            tally.Try("teams", help.Status < 500, $"a help at once: {help.Status}");
        var gift = (
            await target.PostAsync("/game/v1/teams/gifts", leader.SessionToken, new JsonObject { ["id"] = team })
        )
            .Json?.AsArray()
            .FirstOrDefault();
        var end = gift?["endTimeSec"]?.GetValue<long>() ?? 0;
        foreach (var member in inside.Take(12))
        {
            var claims = await Task.WhenAll(
                Enumerable
                    .Range(0, 3)
                    .Select(_ =>
                        target.PostAsync(
                            "/game/v1/teams/gifts/claim",
                            member.SessionToken,
                            new JsonObject
                            {
                                ["id"] = team,
                                ["giftId"] = "team_daily_gift",
                                ["endTimeSec"] = end,
                            }
                        )
                    )
            );
            var claimed = claims.Count(claim => claim.Status == 200);
            tally.Try("teams", claimed == 1, $"three claims at once by one member were taken {claimed} times");
        }
    }

    private static bool IsRefused(Reply reply) =>
        reply.Status is >= 400 and < 500 || reply.Json?["errorResult"]?["isError"]?.GetValue<bool>() == true;

    // The console's pages open only with the operator's key, and its sign-in takes no guess.
    private static async Task ConsoleAsync(Target target, Tally tally)
    {
        var player = await target.DeviceAsync();
        string[] pages =
        [
            "/console/lexmoor",
            $"/console/lexmoor/operations/accounts/{player.PlayerId}",
            $"/console/lexmoor/operations/devices/{player.DeviceId}",
            $"/console/lexmoor/operations/devices/{player.DeviceId}/events",
            "/console/lexmoor/operations/experiments",
            "/console/lexmoor/operations/remote-config",
            "/console/lexmoor/operations/segments",
        ];
        foreach (var page in pages)
        {
            // The sign-in form names the page it returns to, so what must not show is what only the page holds.
            var shown = page.Contains(player.PlayerId, StringComparison.Ordinal) ? player.DeviceId : player.PlayerId;
            foreach (var cookie in new string?[] { null, "lexmoor_console=guess", "lexmoor_console=" })
            {
                var (status, text) = await target.GetAsync(page, cookie);
                tally.Try(
                    "console",
                    status is 401 or 403 && !text.Contains(shown, StringComparison.Ordinal),
                    $"{page} without the key: {status}"
                );
            }
        }
        foreach (var guess in new[] { "", "guess", "' OR '1'='1", new string('k', 10_000), "lexmoor" })
        {
            var (status, text) = await target.PostFormAsync("/console/sign-in", guess);
            tally.Try(
                "console",
                status is not (>= 200 and < 400)
                    || !text.Contains("operations", StringComparison.Ordinal) && status != 302,
                $"a sign-in with {guess[..Math.Min(guess.Length, 12)]}: {status}"
            );
        }
    }

    // A save that is broken in any way is refused, and the one stored before stays.
    private static async Task DamagedSavesAsync(Target target, Tally tally)
    {
        var device = await target.DeviceAsync();
        if (!await device.UploadSave(target.Http, 3))
            throw new InvalidOperationException("The first save was not stored.");
        var good = device.SaveOf(3);
        var bytes = Convert.FromBase64String(good);
        string Packed(string json)
        {
            using var packed = new MemoryStream();
            using (var zip = new GZipStream(packed, CompressionLevel.Fastest))
                zip.Write(Encoding.UTF8.GetBytes(json));
            return Convert.ToBase64String(packed.ToArray());
        }
        var inner = JsonNode.Parse(Unpack(bytes))!.AsObject();
        var wrongHash = inner.DeepClone().AsObject();
        wrongHash["hash"] = new string('0', 32);
        var notAnObject = inner.DeepClone().AsObject();
        notAnObject["playerDataJson"] = "[1,2,3]";
        var bomb = new MemoryStream();
        using (var zip = new GZipStream(bomb, CompressionLevel.Optimal, leaveOpen: true))
            zip.Write(new byte[64 * 1024 * 1024]);
        string[] damaged =
        [
            good[..(good.Length / 2)],
            "not base64 at all!",
            Convert.ToBase64String(bytes[..(bytes.Length / 2)]),
            Convert.ToBase64String([.. bytes.Select((b, i) => i == bytes.Length / 2 ? (byte)(b ^ 0xff) : b)]),
            Convert.ToBase64String(Encoding.UTF8.GetBytes("plain text, not packed")),
            Packed(wrongHash.ToJsonString()),
            Packed(notAnObject.ToJsonString()),
            Packed("{}"),
            Packed("[]"),
            Packed("{\"playerDataJson\":\"{\\\"a\\\":"),
            Convert.ToBase64String(bomb.ToArray()),
            "",
        ];
        foreach (var save in damaged)
        {
            var reply = await target.PostAsync(
                "/game/v1/rpc/RPC_ID_STORE_PLAYER_SAVE_COMPRESSED",
                device.SessionToken,
                new JsonObject { ["playerDataEncoded"] = save }
            );
            tally.Try("damaged saves", IsRefused(reply), $"a damaged save was stored: {reply.Status}");
            var read = await target.PostAsync("/game/v1/rpc/RPC_ID_GET_PLAYER_SAVE", device.SessionToken, null);
            tally.Try(
                "damaged saves",
                read.Json?["playerData"]?["hash"]?.GetValue<string>() == device.HashOf(3),
                $"the save stored before is gone: {read.Status}"
            );
        }
    }

    private static string Unpack(byte[] packed)
    {
        using var zip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var reader = new StreamReader(zip);
        return reader.ReadToEnd();
    }

    // No private key, nor the running server's secrets, in the content or the build's output.
    private static Task KeysAsync(Target target, Tally tally)
    {
        var root = RepositoryRoot();
        // The marker is put together here, so that this program does not hold it; a secret among an assembly's
        // strings is in UTF-16, anywhere else in UTF-8.
        var secrets = new[]
        {
            string.Join(" ", "PRIVATE", "KEY-----"),
            target.Host.ClientSettings["server.key"],
            target.Host.ClientSettings["definitions.salt"],
            File.ReadAllText(Path.Combine(target.Folder, "operator-key")).Trim(),
        }
            .Where(secret => secret.Length >= 8)
            .SelectMany(secret => new[] { Encoding.UTF8.GetBytes(secret), Encoding.Unicode.GetBytes(secret) })
            .ToArray();
        var folders = new[] { Path.Combine(root, "content"), AppContext.BaseDirectory }
            .Concat(
                Directory
                    .EnumerateDirectories(Path.Combine(root, "src"))
                    .Select(project => Path.Combine(project, "bin"))
                    .Where(Directory.Exists)
            )
            .Distinct();
        foreach (var folder in folders)
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            {
                var info = new FileInfo(file);
                if (info.Length > 256 * 1024 * 1024)
                    continue;
                var content = File.ReadAllBytes(file);
                var found = secrets.FirstOrDefault(secret => content.AsSpan().IndexOf(secret) >= 0);
                tally.Try("keys", found is null, $"{Path.GetRelativePath(root, file)} holds a key");
            }
        }
        return Task.CompletedTask;
    }

    // Everything the backend made in its folder is its owner's alone.
    private static Task FilesAsync(Target target, Tally tally)
    {
        foreach (var file in Directory.EnumerateFiles(target.Folder, "*", SearchOption.AllDirectories))
        {
            var mode = File.GetUnixFileMode(file);
            var open =
                UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;
            tally.Try("files", (mode & open) == 0, $"{Path.GetFileName(file)} is {Convert.ToString((int)mode, 8)}");
        }
        return Task.CompletedTask;
    }

    // After all of the above, the server still answers and its players are still there.
    private static async Task IntactAsync(Target target, Tally tally)
    {
        var (status, _) = await target.GetAsync("/ready", null);
        tally.Try("intact", status == 200, $"/ready answered {status}");
        var players = await target.Host.Context.Database.TransactAsync(db =>
            db.Find<long>("SELECT count(*) FROM players")
        );
        tally.Try("intact", players >= target.Created, $"{players} players where {target.Created} were made");
        foreach (var device in target.Devices.Take(20))
            tally.Try(
                "intact",
                await device.LogIn(target.Http, target.Host.AppToken),
                "a player of the probe no longer logs in"
            );
    }

    private static string PathOf(RouteInfo route) =>
        Regex.Replace(route.Pattern.Replace("/{appId}/{appEnv}/", Platform), @"\{.*?\}", "x");

    private static SigningKeys StrangeKeys() => new(RSA.Create(2048), ECDsa.Create(ECCurve.NamedCurves.nistP256));

    private static string Base64Url(string part, string subject)
    {
        var padded = part.Replace('-', '+').Replace('_', '/');
        padded = padded.PadRight(padded.Length + (4 - padded.Length % 4) % 4, '=');
        var claims = JsonNode.Parse(Convert.FromBase64String(padded))!.AsObject();
        claims["sub"] = subject;
        return Convert
            .ToBase64String(Encoding.UTF8.GetBytes(claims.ToJsonString()))
            .TrimEnd('=')
            .Replace('+', '-')
            .Replace('/', '_');
    }

    private static string Hs256(string claims, byte[] key)
    {
        var header = Convert.ToBase64String("""{"alg":"HS256","typ":"JWT"}"""u8.ToArray()).TrimEnd('=');
        var signature = HMACSHA256.HashData(key, Encoding.ASCII.GetBytes($"{header}.{claims}"));
        return $"{header}.{claims}.{Convert.ToBase64String(signature).TrimEnd('=').Replace('+', '-').Replace('/', '_')}";
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Lexmoor.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("The probe runs from the repository's build.");
    }

    internal static double Percentile(List<double> values, double fraction)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToArray();
        return sorted[(int)((sorted.Length - 1) * fraction)];
    }

    private sealed record Options(
        string? Database,
        int Clients,
        int Seconds,
        int Crowd,
        bool Sqlite,
        string? Only = null
    )
    {
        public static Options? Parse(ReadOnlySpan<string> args)
        {
            var options = new Options(
                Environment.GetEnvironmentVariable(Lexmoor.Backend.Database.ConnectionVariable),
                500,
                60,
                25,
                true
            );
            while (!args.IsEmpty)
            {
                (var next, var used) = args switch
                {
                    ["--database", var text, ..] => (options with { Database = text }, 2),
                    ["--clients", var text, ..] when int.TryParse(text, out var n) && n is > 0 and <= 2000 => (
                        options with
                        {
                            Clients = n,
                        },
                        2
                    ),
                    ["--seconds", var text, ..] when int.TryParse(text, out var n) && n is > 0 and <= 300 => (
                        options with
                        {
                            Seconds = n,
                        },
                        2
                    ),
                    ["--crowd", var text, ..] when int.TryParse(text, out var n) && n is > 0 and <= 50 => (
                        options with
                        {
                            Crowd = n,
                        },
                        2
                    ),
                    ["--no-sqlite", ..] => (options with { Sqlite = false }, 1),
                    ["--only", var text, ..] => (options with { Only = text }, 2),
                    _ => (null, 0),
                };
                if (next is null)
                    return null;
                options = next;
                args = args[used..];
            }
            return string.IsNullOrWhiteSpace(options.Database) ? options with { Database = null } : options;
        }
    }

    /// <summary>How many attempts of each kind were made, how many held, and the first of those that did not.</summary>
    private sealed class Tally
    {
        private readonly ConcurrentDictionary<string, int[]> _counts = new();
        private readonly ConcurrentDictionary<string, ConcurrentQueue<string>> _failures = new();
        private readonly ConcurrentDictionary<string, ConcurrentQueue<string>> _notes = new();
        private readonly List<string> _order = [];

        public bool AllHeld => _counts.Values.All(count => count[0] == count[1]);

        public void Try(string name, bool held, string what)
        {
            var count = _counts.GetOrAdd(
                name,
                key =>
                {
                    lock (_order)
                        _order.Add(key);
                    return new int[2];
                }
            );
            Interlocked.Increment(ref count[0]);
            if (held)
                Interlocked.Increment(ref count[1]);
            else
                _failures.GetOrAdd(name, _ => new()).Enqueue(what);
        }

        public int Failed(string name) => _counts.TryGetValue(name, out var count) ? count[0] - count[1] : 0;

        public void Note(string name, string what) => _notes.GetOrAdd(name, _ => new()).Enqueue(what);

        public string Line(string name) =>
            _counts.TryGetValue(name, out var count) ? $"{count[0]:N0} tried, {count[1]:N0} held" : "nothing tried";

        public void Print(string title)
        {
            Console.WriteLine();
            Console.WriteLine($"{title}:");
            Console.WriteLine($"{"probe", -22}{"tried", 10}{"held", 10}");
            foreach (var name in _order)
            {
                var count = _counts[name];
                Console.WriteLine($"{name, -22}{count[0], 10:N0}{count[1], 10:N0}");
                foreach (var note in _notes.GetValueOrDefault(name) ?? [])
                    Console.WriteLine($"    {note}");
                foreach (var failure in (_failures.GetValueOrDefault(name) ?? []).Take(10))
                    Console.WriteLine($"    did not hold: {failure}");
            }
            var (tried, held) = (_counts.Values.Sum(c => c[0]), _counts.Values.Sum(c => c[1]));
            Console.WriteLine($"{"all", -22}{tried, 10:N0}{held, 10:N0}");
            Console.WriteLine();
        }
    }
}
