/*
 * Checks what timelines, animator states and particle systems report while they play. Markers and
 * the Stopped event write names into the shared list _heard, and the tests compare that list with
 * the expected order, so a missing, doubled or misplaced report shows up alike.
 */
namespace Motor.Tests;

public sealed class TimelineTests : EngineTest
{
    private readonly Node _node = Show(new Node("Stagehand"));
    private readonly List<string> _heard = [];

    [Fact]
    public void MarkersAreReportedInOrderOncePerPassAndNeverBySeeking()
    {
        // The markers are given out of order on purpose. Advancing 1.2 seconds runs one whole pass
        // and 0.2 of the next, so "start" is heard twice; the jump to 0.7 passes over "middle"
        // silently, and the last 0.1 meets no marker.
        var timeline = new Timeline(new MarkerTrack(Signal(1, "end"), Signal(0.5, "middle"), Signal(0, "start")));
        var player = _node.Add(new TimelinePlayer { Timeline = timeline, WrapMode = TimelineWrapMode.Loop });

        player.Advance(1.2);
        player.Time = 0.7;
        player.Evaluate();
        player.Advance(0.1);

        Assert.Equal(["start", "middle", "end", "start"], _heard);
    }

    [Fact]
    public void AStateEnteredByTriggerHandsOverToItsSuccessor()
    {
        var animator = _node.Add<Animator>();
        // Idle has no tracks to take a length from, so FixedDuration supplies one.
        animator.States.Add(new("Idle", new Timeline { FixedDuration = 1 }, Loops: true));
        animator.States.Add(
            new("Cheer", new Timeline(new MarkerTrack(Signal(0.5, "hoot")))) { Trigger = "Win", Next = "Idle" }
        );

        animator.SetTrigger("Win");
        // The trigger takes effect at once, before any frame has run.
        Assert.True(animator.IsInState("Cheer"));
        Host.Run(3);

        Assert.True(animator.IsInState("Idle") && animator.IsPlaying());
        Assert.Equal(["hoot"], _heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ParticlesReportOneStopWhenTheyHaveDiedOrAreHidden(bool loopsUntilHidden)
    {
        var style = new ParticleStyle
        {
            Burst = 5,
            Rate = 10,
            Duration = 0.5f,
            Loops = loopsUntilHidden,
        };
        var system = _node.Add(new ParticleSystem { Style = style });
        system.Stopped += () => _heard.Add("stopped");

        system.Play();
        Host.Run(1.2);
        Assert.Empty(_heard);
        // The system without a loop stays shown here and stops once its last particles die; the
        // looping one would go on for ever and stops because it is hidden.
        _node.SetActive(!loopsUntilHidden);
        Host.Run(1);

        Assert.Equal(["stopped"], _heard);
    }

    private SignalMarker Signal(double time, string name) => new(time, () => _heard.Add(name));
}
