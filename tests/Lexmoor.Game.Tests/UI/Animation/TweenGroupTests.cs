/*
 * Covers playing a group of tweens through Utilities.PlayAllTweens, which returns the longest time
 * of the group, delay included. One test plays a group again midway; the other includes a tween
 * that cannot be built.
 */
using System.Numerics;
using Motor;

namespace LexmoorSolitaire.Tests;

public sealed class TweenGroupTests : AnimationTest
{
    [Fact]
    public void PlayingAGroupAgainRestartsEachTweenFromItsFirstStart_InsteadOfAddingAnother()
    {
        var slide = Node.Add(new LxMoveTo { To = new Vector2(100, 0), Duration = 1 });
        var grow = Node.Add(
            new LxScaleTo
            {
                To = new Vector2(2),
                Delay = 0.5f,
                Duration = 2,
            }
        );
        CustomTweenkitAnimation[] group = [slide, grow];

        // The slide takes 1 second and the scale 0.5 + 2, so the longest is 2.5.
        Assert.Equal(2.5f, Utilities.PlayAllTweens(group));
        Host.Run(0.5);
        var first = slide.Tween;
        Utilities.PlayAllTweens(group);
        Host.Run(0.5);

        Assert.Same(first, slide.Tween);
        // Half a second after the restart the slide is at 50 again. It would be at 75 had it
        // started from where it stood, and at 100 had it simply run on.
        Assert.InRange(Node.Position.X, 45, 55);
        Host.Run(2);
        Assert.Equal((100f, 2f), (Node.Position.X, Node.LocalScale.X));
    }

    [Fact]
    public void ATweenThatCannotBeBuiltIsNamedInAWarning_WhileTheRestOfTheGroupPlays()
    {
        var warnings = new List<string>();
        void Record(LogMessage message) => warnings.Add(message.Text);
        var spinNode = Node.AddChild(new Node("Spinner"));
        var spin = spinNode.Add(new LxRandoLetterSpinAnimation());
        var slide = Node.Add(new LxMoveTo { To = new Vector2(100, 0), Duration = 1 });
        Log.Received += Record;

        var longest = Utilities.PlayAllTweens([spin, slide]);
        Host.Run(1.1);
        Log.Received -= Record;

        // The slide takes only 1 second, so the 1.5 comes from the spin, which counts although it
        // has no tween.
        Assert.Equal(1.5f, longest);
        Assert.Null(spin.Tween);
        Assert.Equal(100f, Node.Position.X);
        Assert.Single(warnings, line => line.Contains("Tween Null: Spinner", StringComparison.Ordinal));
    }
}
