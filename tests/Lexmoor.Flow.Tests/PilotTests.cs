namespace Lexmoor.Flow.Tests;

public sealed class PilotTests
{
    [Theory]
    [InlineData("tap Options\ntap Play within 1", "input:2: tap Play within 1: after 1 s 'Play' is covered by")]
    [InlineData("tap Locked within 1", "'Locked' is disabled")]
    [InlineData("tap Menu within 1", "'Menu' does not take taps")]
    [InlineData("# a comment\n\nwait-text Nowhere", "input:3: wait-text Nowhere: after 30 s the screen reads:")]
    [InlineData("allow-error unrelated\ntap Throw", "the game logged [Exception] System.InvalidOperationException")]
    [InlineData("fly", "there is no such command")]
    public async Task A_failure_names_its_line_and_saves_a_picture(string script, string complaint)
    {
        var (exitCode, output) = await GameProcess.PilotAsync(["--demo", "-"], script);

        Assert.Equal(1, exitCode);
        Assert.Contains(complaint, output);
        Assert.Contains("The game's last lines of log:", output);
        var picture = new FileInfo(output.Split("The screen is saved as ")[1].Split('\n')[0].Trim());
        Assert.True(picture.Exists);
        picture.Delete();
    }

    // A modal panel that hides the screen below it leaves nothing of that screen to be broken: its buttons are not
    // under the panel's texts, as the frame check once took them to be.
    [Fact]
    public async Task The_frame_check_does_not_look_under_an_opaque_panel()
    {
        var (exitCode, output) = await GameProcess.PilotAsync(
            ["--demo", "-"],
            "tap Options\nwait-state OptionsState\nwait 2\nfaults"
        );

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("lies over", output);
    }

    // A tooltip opens over the page beside what the player pressed, as the team level's over the team's name and motto,
    // and is closed by the next press: the texts it lies over are not hidden by a fault, while its own are looked at.
    [Fact]
    public async Task The_frame_check_lets_a_tooltip_lie_over_the_page_beneath_it()
    {
        var (exitCode, output) = await GameProcess.PilotAsync(
            ["--seed", "4", "-"],
            """
            prepare level=12
            tap Teams
            tap #JoinTeamButton
            wait-state LxStateTeamsMyTeamTab within 20
            tap-if Got it! within 3
            tap #TeamInfo
            tap #TeamLevelInfoButton
            wait-text Earn prestige
            wait 2
            texts
            faults
            """
        );

        Assert.True(exitCode == 0, output);
        Assert.Matches(@"(?m)^covered\s+@\S+\s+Needs$", output);
        Assert.DoesNotContain("LxToolTip", output);
    }
}
