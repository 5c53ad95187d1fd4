/*
 * Plays the flight of a brilliance bonus in the victory dialog and checks what the roll-up shows
 * when the flight lands, is cancelled beforehand or is cancelled midway.
 */
namespace LexmoorSolitaire.Tests;

public sealed class VictoryRewardTests : AppTest
{
    [Theory]
    [InlineData(null, "+30")]
    [InlineData(0.0, "+20")]
    [InlineData(0.2, "+20")]
    public void ABrillianceBonusCountsOnlyOnceItHasLanded(double? skipAt, string shown)
    {
        var dialog = new LxPuzzleVictoryDialog();
        Stage.Root.AddChild(dialog.Node);
        dialog.Show(true);
        dialog.BrillianceRollUpAnimation.SetValue(20);
        Host.Step();
        using var skip = new CancellationTokenSource();
        if (skipAt == 0)
            skip.Cancel();

        // The 30 is the total to reach, not an amount to add: a display at 20 ends on +30, and a
        // cancelled flight leaves it at +20.
        var flight = dialog.AddBrillianceAsync(dialog.BonusDooberController, 30, skip.Token);
        if (skipAt > 0)
        {
            Host.Run(skipAt.Value);
            Assert.False(flight.IsCompleted);
            skip.Cancel();
        }
        Host.Run(3);

        Assert.Equal(skipAt is null, flight.IsCompletedSuccessfully);
        Assert.Equal(skipAt is not null, flight.IsCanceled);
        Assert.Equal(shown, dialog.BrillianceRollUpAnimation.TargetText.Text);
        Assert.Empty(Errors);
    }
}
