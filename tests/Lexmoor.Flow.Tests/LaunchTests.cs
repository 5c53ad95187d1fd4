namespace Lexmoor.Flow.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly ScratchFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("--fast", "Unknown argument '--fast'")]
    [InlineData("--server", "--server needs a value")]
    [InlineData("--server http://example.org", "--server needs an https address")]
    public async Task A_bad_argument_gets_one_line_and_changes_nothing(string arguments, string complaint)
    {
        using var game = new GameProcess("Desktop", ["--data", _data.Path, .. arguments.Split(' ')]);

        AssertRefused(await game.FinishAsync(), complaint);
        Assert.Empty(Directory.GetFileSystemEntries(_data.Path));
    }

    [Fact]
    public async Task No_display_gets_one_line_and_changes_nothing()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var game = new GameProcess("Desktop", ["--data", _data.Path]);

        AssertRefused(await game.FinishAsync(), "no display");
        Assert.Empty(Directory.GetFileSystemEntries(_data.Path));
    }

    [Fact]
    public async Task A_data_folder_that_cannot_be_made_is_refused()
    {
        var file = Path.Combine(_data.Path, "file");
        File.WriteAllText(file, "");

        AssertRefused(
            await GameProcess.PilotAsync(["--demo", "--data", Path.Combine(file, "below"), "-"]),
            "cannot be written to"
        );
    }

    [Fact]
    public async Task A_data_folder_serves_one_process_at_a_time_and_is_free_again_after_a_crash()
    {
        string[] arguments = ["--demo", "--data", _data.Path, "-"];
        using (var first = new GameProcess("Pilot", arguments))
        {
            await first.AskAsync("state");
            AssertRefused(await GameProcess.PilotAsync(arguments), "already running");
        }
        (await GameProcess.PilotAsync(arguments)).AssertSuccess();
    }

    private static void AssertRefused(Outcome outcome, string complaint)
    {
        Assert.NotEqual(0, outcome.ExitCode);
        Assert.Contains(complaint, Assert.Single(outcome.Output.Trim().Split('\n')));
    }
}
