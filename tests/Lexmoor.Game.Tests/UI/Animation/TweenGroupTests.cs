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

        Assert.Equal(2.5f, Utilities.PlayAllTweens(group));
        Host.Run(0.5);
        var first = slide.Tween;
        Utilities.PlayAllTweens(group);
        Host.Run(0.5);

        Assert.Same(first, slide.Tween);
        Assert.InRange(Node.Position.X, 45, 55);
        Host.Run(2);
        Assert.Equal((100f, 2f), (Node.Position.X, Node.LocalScale.X));
    }
}
