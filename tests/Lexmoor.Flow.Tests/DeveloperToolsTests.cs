/*
 * Runs the pilot three times on one scratch data folder to check that an enrolment made on the
 * developer pages reaches the remote config. The operator's JSON files are written first, then one
 * run prepares level 12, one enrols through the Experiments page and one waits for the changed
 * text. A run that exits with anything but 0 fails the test.
 */
namespace Lexmoor.Flow.Tests;

/// <summary>The developer pages acting on what the operator has defined on the built-in server.</summary>
public sealed class DeveloperToolsTests : IDisposable
{
    private readonly ScratchFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task Enrolling_in_an_experiment_from_its_page_changes_the_remote_config()
    {
        // Nobody joins the experiment by chance: only the page's enrolment puts the player in it.
        Write(
            "backend/remote-config/experiments.json",
            """[{ "id": "gift", "enrollmentPercent": 0, "treatmentGroups": [{ "id": "on" }] }]"""
        );
        Write(
            "backend/remote-config/configs.json",
            """
            [{ "id": "welcome_back", "variants": [
                { "id": "on", "filters": { "enrollments": ["gift:on"] }, "data": { "UserIsInRewardPeriod": true } }] }]
            """
        );
        await PlayAsync("prepare level=12");

        await PlayAsync(
            """
            wait-state LxStateHomeUserInput
            key Backquote
            tap #Tab Platform
            tap Experiments
            wait-text gift=on:
            tap on
            wait-text Enrolled into `gift:on`.
            """
        );

        // This is a fresh process that does not enrol again, so the text appears only if the
        // enrolment outlasted the run that made it.
        await PlayAsync("wait-text Welcome Back!");
    }

    private void Write(string file, string text)
    {
        var path = Path.Combine(_data.Path, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private async Task PlayAsync(string script) =>
        (await GameProcess.PilotAsync(["--data", _data.Path, "--dev-tools", "-"], script)).AssertSuccess();
}
