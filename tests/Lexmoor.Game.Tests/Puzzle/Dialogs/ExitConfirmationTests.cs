/*
 * Checks the exit dialog's warning for each mix of found Lost Words and a found Daily Word. A life
 * is named in all four cases, and the finds are added to the same sentence.
 */
namespace LexmoorSolitaire.Tests;

public sealed class ExitConfirmationTests : AppTest
{
    [Theory]
    [InlineData(false, false, "You will lose a life")]
    [InlineData(true, false, "You will lose a life, and Lost Words found")]
    [InlineData(false, true, "You will lose a life, and Daily Word found")]
    [InlineData(true, true, "You will lose a life, Daily Word and Lost Words found")]
    public void TheWarningNamesOnlyWhatTheLevelWouldLose(bool lostWords, bool dailyWord, string warning)
    {
        var dialog = new LxPuzzleExitConfirmationDialog();
        Stage.Root.AddChild(dialog.Node);
        // An empty list and a null word stand for nothing found.
        dialog.ShowStakes(lostWords ? ["FERN"] : [], dailyWord ? "LANTERN" : null, hasEventTokens: false, null);
        Host.Step();

        var shown = dialog
            .Node.GetAllInChildren<Label>(includeInactive: false)
            .Select(label => label.PlainText)
            .Where(text => text.StartsWith("You will lose", StringComparison.Ordinal));
        // Comparing with a one-item list also fails if a second warning is visible.
        Assert.Equal([warning], shown);
    }
}
