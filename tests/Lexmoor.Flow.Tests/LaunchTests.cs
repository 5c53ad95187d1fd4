using System.Diagnostics;
using System.Numerics;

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

    [CompileRecordFact]
    public async Task Home_hands_the_launch_record_over_to_that_of_play_once_it_takes_taps()
    {
        using var display = new VirtualDisplay();
        var started = TimeProvider.System.GetUtcNow().UtcDateTime;

        (
            await GameProcess.PilotAsync(
                ["--data", _data.Path, "--window", "-"],
                "prepare level=6\nplay-until LxStateHomeUserInput\nwait 1",
                display.Name
            )
        ).AssertSuccess();

        // The launch's record is written out when home hands over, and play's when the game ends; had home never handed
        // over, the launch's would be written at the end and there would be no record of play.
        var (launch, play) = (Written("launch.profile"), Written("play.profile"));
        Assert.InRange(launch, started, play);
    }

    private DateTime Written(string profile)
    {
        var file = new FileInfo(Path.Combine(_data.Path, profile));
        Assert.True(file.Exists, $"There is no {profile}.");
        return file.LastWriteTimeUtc;
    }

    private static void AssertRefused(Outcome outcome, string complaint)
    {
        Assert.NotEqual(0, outcome.ExitCode);
        Assert.Contains(complaint, Assert.Single(outcome.Output.Trim().Split('\n')));
    }

    /// <summary>
    /// A window test that needs the runtime to keep a record of what it compiles, which it does only for a process that
    /// may run on two cores or more: the game, started from this one, gets the cores that this one may use. Pinned to
    /// one (with taskset, say), it writes no record at all, and home has nothing to hand over.
    /// </summary>
    private sealed class CompileRecordFactAttribute : FactAttribute
    {
        public CompileRecordFactAttribute() =>
            Skip =
                !VirtualDisplay.IsAvailable ? "Needs Xvfb and xdotool."
                : UsableCores() < 2 ? "Runs on one core, where the runtime keeps no record of what it compiles."
                : null;

        // The cores that this process may be scheduled on, whatever the runtime's own processor count is set to.
        private static int UsableCores() =>
            OperatingSystem.IsLinux() || OperatingSystem.IsWindows()
                ? BitOperations.PopCount((ulong)Process.GetCurrentProcess().ProcessorAffinity)
                : Environment.ProcessorCount;
    }
}
