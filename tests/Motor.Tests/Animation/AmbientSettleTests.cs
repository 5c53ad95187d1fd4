/*
 * Checks that ambient motion comes to rest after a time without input and starts again with the
 * next one. A looping ambient timeline and an endless particle system share one node, and the test
 * runs the host past the settling time, then sends a pointer move. The waits build on one another,
 * so changing one shifts the later checks.
 */
namespace Motor.Tests;

public sealed class AmbientSettleTests : EngineTest
{
    private readonly Node _node = Show(new Node());

    /// <summary>
    /// A constructor body runs after the base class has made its host, so the five seconds are set
    /// on the running engine.
    /// </summary>
    public AmbientSettleTests() => Stage.AmbientSettleSeconds = 5;

    [Fact]
    public void LeftAloneTheSceneryHoldsStillAndLetsItsParticlesFadeUntilTheNextInput()
    {
        var swell = new Timeline(new ActionTrack(new ActionSpan(0, 1, t => _node.LocalRotation = (float)t)));
        _node
            .Add(
                new TimelinePlayer
                {
                    Timeline = swell,
                    WrapMode = TimelineWrapMode.Loop,
                    IsAmbient = true,
                }
            )
            .Play();
        var twinkles = _node.Add(
            new ParticleSystem
            {
                Style = new ParticleStyle
                {
                    Rate = 20,
                    Loops = true,
                    Lifetime = new(1, 1),
                },
            }
        );
        twinkles.Play();
        Host.Run(4);
        Assert.False(Stage.IsAmbientSettled);
        Assert.NotEqual(0, twinkles.Count);

        // That makes 6.5 seconds without input, past the limit of five. The particles live for one
        // second, so the further second below sees the last of them die.
        Host.Run(2.5);
        Assert.True(Stage.IsAmbientSettled);
        var held = _node.LocalRotation;
        Host.Run(1);
        Assert.Equal(held, _node.LocalRotation);
        Assert.Equal(0, twinkles.Count);
        Stage.HasAmbientChange = false;
        Host.Run(1);
        Assert.False(Renderer.HasAmbientChange);

        InputQueue.PointerMove(Vector2.Zero);
        // Half a second is half a pass of the one-second loop, so the resumed rotation cannot land
        // on the held value.
        Host.Run(0.5);
        Assert.False(Stage.IsAmbientSettled);
        Assert.NotEqual(held, _node.LocalRotation);
        Assert.NotEqual(0, twinkles.Count);
    }
}
