/*
 * Plays two tweens on one node under different categories and cleans up one of them halfway. The
 * log is watched during the cleanup, and the node's position and scale then show which tween went
 * on.
 */
using System.Numerics;
using Motor;

namespace LexmoorSolitaire.Tests;

public sealed class TweenCategoryTests : AnimationTest
{
    [Fact]
    public void CleaningUpACategoryLogsItAndStopsItsTweensWhereTheyAre_LeavingOtherCategoriesPlaying()
    {
        var lines = new List<string>();
        void Record(LogMessage message)
        {
            // Keeps the text from "Cleaning up" onwards, so whatever the logger puts in front does
            // not matter.
            if (message.Text.Contains("Cleaning up", StringComparison.Ordinal))
                lines.Add(message.Text[message.Text.IndexOf("Cleaning up", StringComparison.Ordinal)..]);
        }

        var slide = Node.Add(new LxMoveTo { To = new Vector2(100, 0), Duration = 1 });
        var grow = Node.Add(new LxScaleTo { To = new Vector2(2), Duration = 1 });
        LxTweenkitManager.PlayTween(slide, "Board");
        LxTweenkitManager.PlayTween(grow, "Hud");
        Host.Run(0.5);
        Log.Received += Record;
        try
        {
            LxTweenkitManager.CleanUpTweenCategory("Board");
            // A category without tweens is logged like any other and does not throw.
            LxTweenkitManager.CleanUpTweenCategory("Never played");
        }
        finally
        {
            Log.Received -= Record;
        }
        Host.Run(1);

        Assert.Equal(["Cleaning up tweens in category Board", "Cleaning up tweens in category Never played"], lines);
        // The slide stays near the 50 it had reached at 0.5 seconds, while the scale goes on to
        // its full 2.
        Assert.InRange(Node.Position.X, 45, 55);
        Assert.Equal(2f, Node.LocalScale.X);
    }
}
