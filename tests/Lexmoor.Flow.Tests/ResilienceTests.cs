/*
 * Each test talks to a running pilot: a batch of commands goes in, and the one line of JSON that
 * stats prints comes back with the level, the coins and the worst frame time. One test kills the
 * pilot in mid-play by disposing it, and compares the progress logs of successive starts on the
 * same folder. The other two check the worst frame time while the server or the clock misbehaves,
 * and end by expecting the saved level and coins.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Lexmoor.Flow.Tests;

/// <summary>Kills the game, and stops, freezes and restarts its server, in the middle of play.</summary>
public sealed class ResilienceTests : IDisposable
{
    private readonly ScratchFolder _data = new();
    private readonly ITestOutputHelper _output;

    public ResilienceTests(ITestOutputHelper output) => _output = output;

    // Set KILLS for a longer run. The figures measured, such as the worst loss, show in the output of passing tests
    // too with: dotnet test --logger "console;verbosity=detailed".
    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("KILLS"), out var kills) ? kills : 3;

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task A_killed_game_starts_again_having_lost_at_most_the_last_second()
    {
        // The fixed seed gives the same sequence of delays before the kills in every run of the
        // test.
        var (random, reached) = (new Random(1), 1);
        var worstLoss = 0.0;
        // The loop has no condition because the last start only checks: with 3 kills there are 4
        // starts, and the one numbered 3 leaves at the break below, after its save has been
        // compared.
        for (var kill = 0; ; kill++)
        {
            // Each start logs to a file of its own, so that the killed run's log is still there to
            // compare with the next one's.
            var log = Path.Combine(_data.Path, $"progress-{kill}.jsonl");
            using var pilot = new GameProcess(
                "Pilot",
                ["--data", Path.Combine(_data.Path, "game"), "--seed", $"{kill}", "-"]
            );
            var level = await LevelAfterAsync(pilot, $"progress-log {log}\nwait 3");
            Assert.True(level >= reached, $"Level {reached} was reached, but start {kill} is at {level}.");
            if (kill > 0)
            {
                var lost = SecondsLost(kill, Path.Combine(_data.Path, $"progress-{kill - 1}.jsonl"), log);
                _output.WriteLine($"kill {kill}: {lost:0.000} s lost");
                worstLoss = Math.Max(worstLoss, lost);
            }
            if (kill == Kills)
                break;

            reached = await LevelAfterAsync(pilot, $"play-to {level + 1}\nwait 1");
            // This goal is not waited for, so the pilot is still playing when the delay of 0 to
            // 799 ms ends. Leaving the loop body then disposes it, and that is the kill.
            await pilot.TellAsync("play-to 500");
            await Task.Delay(random.Next(800));
        }
        _output.WriteLine($"{Kills} kills; the most progress lost was that of the last {worstLoss:0.000} s.");
    }

    [Fact]
    public async Task Play_goes_on_while_the_server_hangs_dies_and_comes_back()
    {
        // The server is frozen with the Unix kill command, so on Windows the test passes without
        // running.
        if (OperatingSystem.IsWindows())
            return;
        var url = $"http://{FreeEndPoint()}";
        var server = await StartServerAsync(url);
        using var game = new GameProcess("Pilot", ["--data", Path.Combine(_data.Path, "game"), "--server", url, "-"]);
        using (server)
        {
            await LevelAfterAsync(game, "prepare level=5\nplay-to 6");
            // A stopped process keeps its socket open but answers nothing, so requests hang
            // instead of being refused. The end of the using block then kills it, which works on a
            // stopped process too, and from there on connections fail outright.
            Process.Start("kill", $"-STOP {server.Id}").WaitForExit();
            AssertNoFrameBlocked(
                "the server hung",
                await StatsAfterAsync(game, "allow-error .\nhold-clock 0.05\nplay-to 8")
            );
        }
        AssertNoFrameBlocked("the server was gone", await StatsAfterAsync(game, "play-to 10"));

        // Back again, the server gets the progress with the next upload, which the next won level forces.
        using var restarted = await StartServerAsync(url);
        AssertNoFrameBlocked("the server was back", await StatsAfterAsync(game, "hold-clock 15\nwait 120"));
        var stats = await StatsAfterAsync(game, "play-to 11\nwait 5");
        (await game.FinishAsync($"expect-saved 11 {stats["coins"]}")).AssertSuccess();
    }

    [Fact]
    public async Task Clock_jumps_in_the_middle_of_a_level_block_no_frame_and_lose_nothing()
    {
        using var game = new GameProcess("Pilot", ["--data", _data.Path, "-"]);
        await LevelAfterAsync(game, "prepare level=5\nplay-to 5");
        // Both jumps and the rest of the level go in as one batch, so the single stats answer is
        // read only after all of it has been played.
        var stats = await StatsAfterAsync(game, "set-clock-back 604800\ndraw 1\nskip-time 31536000\ndraw 1\nplay-to 6");
        AssertNoFrameBlocked("the clock jumped", stats);
        Assert.Equal(6, (int)stats["level"]!);
        (await game.FinishAsync("expect-saved 6 " + stats["coins"])).AssertSuccess();
    }

    // A frame that waited for the server would take as long as a request's time-out, which is seconds.
    private void AssertNoFrameBlocked(string during, JsonNode stats)
    {
        var worst = (double)stats["frameMsWorst"]!;
        _output.WriteLine($"While {during}: {stats["frames"]} frames, the longest {worst} ms.");
        Assert.True(worst < 1000, $"While {during}, a frame took {worst} ms.");
    }

    private static async Task<JsonNode> StatsAfterAsync(GameProcess game, string commands)
    {
        // The commands passed in must print nothing themselves, because AskAsync takes the first
        // line that comes as the answer to stats.
        var stats = await game.AskAsync($"{commands}\nstats");
        // No line means that the pilot has ended; what is left of its output, stderr included,
        // becomes the failure's message.
        if (stats is null)
            Assert.Fail((await game.FinishAsync()).Output);
        return JsonNode.Parse(stats)!;
    }

    private static async Task<int> LevelAfterAsync(GameProcess game, string commands) =>
        (int)(await StatsAfterAsync(game, commands))["level"]!;

    /// <summary>
    /// Checks the progress that the next start found against what the killed run held a second before its last frame,
    /// and answers how many seconds of progress were lost.
    /// </summary>
    /// <remarks>Every counter of the log only grows, so a save that keeps a moment's progress has each as high.</remarks>
    private static double SecondsLost(int kill, string killedLog, string nextLog)
    {
        var held = ReadLog(killedLog);
        var found = ReadLog(nextLog).FirstOrDefault();
        Assert.True(held.Count > 0 && found is not null, $"Run {kill - 1} or {kill} logged no progress.");
        var end = Seconds(held[^1]);
        // The log is in order of time, so this is the latest entry at least a second older than
        // the last. If the log ends at 10.0 s, it is the last one at or before 9.0 s. A run
        // shorter than a second is held to its first entry.
        var second = held.LastOrDefault(counters => Seconds(counters) <= end - 1) ?? held[0];
        var lost = Lowered(found, second).Select(name => $"{name} {second[name]} -> {found[name]}").ToList();
        Assert.True(
            lost.Count == 0,
            $"Killed {end:0.000} s into run {kill - 1}, its save lost what it held at {Seconds(second)} s: "
                + string.Join(", ", lost)
        );
        // The loss runs from the latest entry that the save fully covers to the end of the log. If
        // the log ends at 10.0 s and the save matches or exceeds every counter up to the entry at
        // 9.6 s, 0.4 s were lost. If it covers no entry, the whole run counts as lost.
        var kept = held.Where(counters => !Lowered(found, counters).Any()).Select(Seconds).DefaultIfEmpty(0).Max();
        return end - kept;
    }

    private static double Seconds(JsonObject counters) => (double)counters["t"]!;

    /// <summary>
    /// Names the counters that are lower in the found save than in the given entry. The time t is
    /// left out, as it is not progress.
    /// </summary>
    private static IEnumerable<string> Lowered(JsonObject found, JsonObject counters) =>
        counters
            .Where(counter => counter.Key != "t" && (long)found[counter.Key]! < (long)counter.Value!)
            .Select(counter => counter.Key);

    private static List<JsonObject> ReadLog(string path) =>
        [
            .. File.ReadLines(path)
                .Select(line =>
                {
                    try
                    {
                        return JsonNode.Parse(line) as JsonObject;
                    }
                    catch (System.Text.Json.JsonException)
                    {
                        return null; // the kill cut the line short
                    }
                })
                .OfType<JsonObject>(),
        ];

    /// <summary>
    /// Port 0 has the system pick a free port. The listener is closed on return, which leaves the
    /// port for the server to bind.
    /// </summary>
    private static EndPoint FreeEndPoint()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return probe.LocalEndpoint;
    }

    private async Task<GameProcess> StartServerAsync(string url)
    {
        var server = new GameProcess("Backend", ["--data", Path.Combine(_data.Path, "server"), "--urls", url]);
        // Waits for the server's first line of output, so that the caller does not go on before
        // the server has printed anything.
        await server.AskAsync("");
        return server;
    }
}
