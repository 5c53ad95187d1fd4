/*
 * Starts the game as a separate process for each PlayAsync call and steers it with a script of one
 * command per line. The constructor writes the age rule and the switch for the mock dialog into a
 * scratch data folder before the first start. The runs of one test share that folder, so an answer
 * given in one still counts in the next.
 */
namespace Lexmoor.Flow.Tests;

/// <summary>Plays the real game in a region that checks ages, with the mock dialog in the store's place.</summary>
public sealed class AgeGateTests : IDisposable
{
    private const string Restricted = """
        [{ "id": "age_restriction", "data": { "enabled": true, "restrictedRegion": true, "minAge": 18 } }]
        """;
    /// <summary>
    /// Confirms the age the dialog already holds, which is below the minimum of 18.
    /// </summary>
    private const string AnswerAsTeenager = "tap Confirm\nwait-text Age Restriction";
    /// <summary>
    /// Selecting all first makes the typed number replace the old one. 18 is the minimum itself and
    /// passes.
    /// </summary>
    private const string AnswerAsAdult = "tap #Age Lower\nkey Control+A\ntype 18\ntap Confirm";

    private readonly ScratchFolder _data = new();

    public AgeGateTests()
    {
        Write("backend/remote-config/configs.json", Restricted);
        Write("player/preferences.json", """{ "BW_AgeSignals_EnableMockMode": "1" }""");
    }

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task A_minor_is_held_at_the_splash_and_an_adult_is_not_asked_again_that_day()
    {
        await PlayAsync(
            AnswerAsTeenager,
            "tap Try Again",
            AnswerAsTeenager,
            "tap Try Again",
            AnswerAsAdult,
            "wait-state LxStateHomeUserInput"
        );

        await PlayAsync("wait-state LxStateHomeUserInput");
        // The skip comes after home is reached, so this run is not asked again but the next one
        // is. The skipped time therefore has to last beyond the process.
        await PlayAsync("wait-state LxStateHomeUserInput", "skip-time 90000");
        await PlayAsync("wait-text Mock Age Signals Result");
    }

    /// <summary>
    /// Coming back into focus brings the question again, both at home and inside a level; after an
    /// adult's answer both cases end at home and a level can be played.
    /// </summary>
    [Theory]
    [InlineData("wait-state LxStateHomeUserInput")]
    [InlineData("play-to 1")]
    public Task A_player_who_is_stopped_on_coming_back_gets_home_once_authorised(string goThere) =>
        PlayAsync(
            AnswerAsAdult,
            goThere,
            "refocus",
            AnswerAsTeenager,
            "tap Try Again",
            AnswerAsAdult,
            "wait-state LxStateHomeUserInput",
            "play-to 1"
        );

    private void Write(string file, string text)
    {
        var path = Path.Combine(_data.Path, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// AssertSuccess fails the test if the run did not get through its script, so the wait commands
    /// act as the assertions.
    /// </summary>
    private async Task PlayAsync(params string[] lines) =>
        (await GameProcess.PilotAsync(["--data", _data.Path, "--dev", "-"], string.Join('\n', lines))).AssertSuccess();
}
