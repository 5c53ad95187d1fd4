using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Lexmoor.Flow.Tests;

/// <summary>Kills the game, and stops, freezes and restarts its server, in the middle of play.</summary>
public sealed class ResilienceTests : IDisposable
{
    private readonly ScratchFolder _data = new();

    // Set KILLS for a longer run.
    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("KILLS"), out var kills) ? kills : 3;

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task A_killed_game_starts_again_with_its_progress()
    {
        var (random, reached) = (new Random(1), 1);
        for (var kill = 0; kill <= Kills; kill++)
        {
            using var game = new GameProcess("Pilot", ["--data", _data.Path, "--seed", $"{kill}", "-"]);
            var level = await LevelAfterAsync(game, "wait 3");
            Assert.True(level >= reached, $"Level {reached} was reached, but start {kill} is at {level}.");

            reached = await LevelAfterAsync(game, $"play-to {level + 1}\nwait 1");
            await game.TellAsync("play-to 500");
            await Task.Delay(random.Next(800));
        }
    }

    [Fact]
    public async Task Play_goes_on_while_the_server_hangs_dies_and_comes_back()
    {
        if (OperatingSystem.IsWindows())
            return;
        var url = $"http://{FreeEndPoint()}";
        var server = await StartServerAsync(url);
        using var game = new GameProcess("Pilot", ["--data", Path.Combine(_data.Path, "game"), "--server", url, "-"]);
        using (server)
        {
            await LevelAfterAsync(game, "prepare level=5\nplay-to 6");
            Process.Start("kill", $"-STOP {server.Id}").WaitForExit();
            await LevelAfterAsync(game, "allow-error .\nhold-clock 0.05\nplay-to 8");
        }
        await LevelAfterAsync(game, "play-to 10");

        using var restarted = await StartServerAsync(url);
        var stats = JsonNode.Parse((await game.AskAsync("hold-clock 15\nwait 120\nupload\nstats"))!)!;

        (await game.FinishAsync($"expect-saved 10 {stats["coins"]}")).AssertSuccess();
    }

    private static async Task<int> LevelAfterAsync(GameProcess game, string commands)
    {
        var stats = await game.AskAsync($"{commands}\nstats");
        if (stats is null)
            Assert.Fail((await game.FinishAsync()).Output);
        return (int)JsonNode.Parse(stats)!["level"]!;
    }

    private static EndPoint FreeEndPoint()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return probe.LocalEndpoint;
    }

    private async Task<GameProcess> StartServerAsync(string url)
    {
        var server = new GameProcess("Backend", ["--data", Path.Combine(_data.Path, "server"), "--urls", url]);
        await server.AskAsync("");
        return server;
    }
}
