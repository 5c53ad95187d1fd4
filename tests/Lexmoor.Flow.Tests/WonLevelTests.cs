using System.Text.Json;

namespace Lexmoor.Flow.Tests;

/// <summary>Wins the first level, goes home, and reads what the game left on the disk.</summary>
public sealed class WonLevelTests : IDisposable
{
    private readonly ScratchFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task Leaving_a_won_level_cleans_up_its_tweens_and_attributes_the_win_with_androids_tokens()
    {
        (
            await GameProcess.PilotAsync(
                ["--data", _data.Path, "--seed", "1", "-"],
                "prepare level=1\nplay-to 1\nwin\ntap-through 30\nwait-state LxStateHomeUserInput"
            )
        ).AssertSuccess();

        using var log = JsonDocument.Parse(File.ReadAllText(PathOf("player/logs/current.json")));
        var lines = log
            .RootElement.GetProperty("entries")
            .EnumerateArray()
            .Select(entry => entry.GetProperty("Text").GetString()!);
        Assert.Single(
            lines,
            line => line.EndsWith("LxTweenkitManager > Cleaning up tweens in category LxStatePuzzleGroup")
        );

        // The game runs as its Android build: the crash SDK hears of the first win, and attribution gets Android's
        // tokens for it and for a won level.
        Assert.Contains("level_1_complete", File.ReadAllText(PathOf("player/reports/events.jsonl")));
        var attribution = File.ReadAllText(PathOf("player/reports/attribution.jsonl"));
        Assert.Contains("\"level1-a\"", attribution);
        Assert.Contains("\"anylevel-a\"", attribution);
        Assert.DoesNotContain("-i\"", attribution);
    }

    private string PathOf(string file) => Path.Combine(_data.Path, file);
}
