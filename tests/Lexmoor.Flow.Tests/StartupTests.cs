/*
 * Plants, alters or deletes files in a scratch data folder between or during runs of the pilot,
 * and checks what the game then shows and what it leaves on disk. Most tests first play a short
 * run so that the game makes its own files, then change one and play again on the same folder.
 * Scripts run through PlayAsync must exit with 0, so a wait-text that never comes true fails the
 * test.
 */
namespace Lexmoor.Flow.Tests;

/// <summary>Starts the real game on a data folder that something has happened to.</summary>
public sealed class StartupTests : IDisposable
{
    private const string Save = "player/Sync/PlayerSave.json";
    private const string GlobalLayer = "player/Config/Global";

    private readonly ScratchFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task A_minimum_version_above_ours_stops_the_player()
    {
        // The first start fetches the remote layers, which would replace the planted one.
        await PlayAsync("wait 10");
        Write($"{GlobalLayer}/meta/forcedupdate.json", """{"MinVersion":"99.0.0"}""");

        await PlayAsync(
            "wait-text Install the latest version to continue.\nkey Escape\nwait-state LxStateForcedUpdateDialog\ntap Quit"
        );
    }

    [Fact]
    public async Task A_save_from_a_newer_release_asks_for_an_update_and_stays_as_it_is()
    {
        const string future = """{"Version":18,"Initialized":true,"Novelty":1}""";
        await PlayAsync("wait 3");
        Write(Save, future);

        await PlayAsync("wait-text Please upgrade to the newest version\nwait 10");

        // The text is compared whole, so even a rewrite with the same values would fail.
        Assert.Equal(future, File.ReadAllText(PathOf(Save)));
    }

    [Fact]
    public async Task Losing_the_preferences_does_not_destroy_the_save()
    {
        await PlayAsync("wait 3");
        // The save is read after the first run has ended, when that process can no longer change
        // it.
        var save = File.ReadAllText(PathOf(Save));
        File.Delete(PathOf("player/preferences.json"));

        await PlayAsync("wait 3");

        // Any file in the folder may hold the old save, so the game is free to set it aside under
        // another name, but its text must be unchanged.
        Assert.Contains(save, Directory.GetFiles(PathOf("player/Sync")).Select(File.ReadAllText));
    }

    [Fact]
    public async Task A_failed_start_names_its_cause_and_can_be_tried_again()
    {
        Write($"{GlobalLayer}/economy_core.json", "[ 'broken' ]");
        // One process is kept for the whole test, because trying again has to work without a
        // restart.
        using var game = new GameProcess("Pilot", ["--data", _data.Path, "-"]);
        // The pilot fails on an error that the game logs unless allow-error covers it. The state
        // command prints the line that AskAsync waits for, so the broken file is deleted only
        // after its name has been on the screen.
        await game.AskAsync("allow-error .\nwait-text economy_core.json\nstate");

        File.Delete(PathOf($"{GlobalLayer}/economy_core.json"));

        (await game.FinishAsync("tap Try Again\nwait-gone Solitaire")).AssertSuccess();
    }

    [Fact]
    public async Task An_experiment_of_the_operator_changes_the_game()
    {
        // No enrollmentPercent is given and no script enrols the player, so the experiment has to
        // take the player in by itself.
        Write("backend/remote-config/experiments.json", """[{ "id": "gift", "treatmentGroups": [{ "id": "on" }] }]""");
        Write(
            "backend/remote-config/configs.json",
            """
            [{ "id": "welcome_back", "variants": [
                { "id": "on", "filters": { "enrollments": ["gift:on"] }, "data": { "UserIsInRewardPeriod": true } }] }]
            """
        );

        // What the launch fetches is taken at the splash's exit when it has arrived by then, else from the next launch:
        // a start-up quicker than the fetch is no fault.
        await PlayAsync("prepare level=12\nwait 3");
        await PlayAsync("wait-text Welcome Back!");

        Assert.True(File.Exists(PathOf("player/Config/Experiments/welcome_back.json")));
    }

    [Fact]
    public async Task Each_run_leaves_a_log_that_reads_whole_and_the_last_three_are_kept()
    {
        // Four runs are one more than the logs kept, so the oldest must have been dropped.
        for (var run = 0; run < 4; run++)
            await PlayAsync("wait 2");

        var logs = PathOf("player/logs");
        Assert.Equal(["0.json", "1.json", "current.json"], Directory.GetFiles(logs).Select(Path.GetFileName).Order());
        // Parsing throws if the last run left its log cut short.
        using var log = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(logs, "current.json")));
        Assert.NotEqual(0, log.RootElement.GetProperty("entries").GetArrayLength());
    }

    private string PathOf(string file) => Path.Combine(_data.Path, file);

    private void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(file))!);
        File.WriteAllText(PathOf(file), text);
    }

    private async Task PlayAsync(string script) =>
        (await GameProcess.PilotAsync(["--data", _data.Path, "-"], script)).AssertSuccess();
}
