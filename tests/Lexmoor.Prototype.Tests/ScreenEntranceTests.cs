/*
 * Checks which entrance a screen plays when it is shown, and how its exit leaves it for the next
 * showing. Place puts a Probe on the stage and loads it; the tests then call ShowScreen directly
 * and read the animations between runs of frames. The Probe's entrances move its scrim while its
 * exit moves a part inside, so the two effects can be told apart.
 */
using Corvane.Trellis;

namespace LexmoorPrototype.Tests;

public sealed class ScreenEntranceTests : SaveTest
{
    [Fact]
    public void The_primary_entrance_replaces_the_other_replays_from_the_start_and_stops_for_an_exit()
    {
        var screen = Place(new Probe(primary: true));

        screen.ShowScreen(displayed: true, animateOut: false);
        Assert.True(screen.Primary!.Playing);
        // The other entrance is kept, unused.
        Assert.NotNull(screen.Entrance);
        Host.Run(1);
        Assert.False(screen.Primary.Playing);

        screen.ShowScreen(displayed: false, animateOut: false);
        screen.ShowScreen(displayed: true, animateOut: false);
        Assert.True(screen.Primary.Playing);
        // A time near zero shows that the entrance began again and did not stay at its end.
        Assert.True(screen.Primary.Time < 0.1);

        // The exit stops the entrance in the same call, before a frame has run.
        screen.ShowScreen(displayed: false, animateOut: true);
        Assert.False(screen.Primary.Playing);
        Assert.True(screen.TransitioningOut);
        Host.Run(1);
        Assert.False(screen.TransitioningOut);
    }

    [Fact]
    public void Without_a_primary_entrance_the_other_plays()
    {
        var screen = Place(new Probe(primary: false));

        screen.ShowScreen(displayed: true, animateOut: false);

        Assert.NotNull(screen.Entrance);
        Assert.Null(screen.Primary);
        // The fade has set its starting value already, so the screen does not flash up opaque.
        Assert.True(screen.CanvasGroup.Alpha < 0.1f);
        Host.Run(1);
        Assert.Equal(1, screen.CanvasGroup.Alpha);
    }

    /// <summary>
    /// The part is back at 1 only with a primary entrance; without one it keeps the 0 that the exit
    /// left.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void With_both_entrances_the_exit_is_rewound_before_the_screen_shows_again(bool primary, float partAlpha)
    {
        var screen = Place(new Probe(primary));
        screen.ShowScreen(displayed: true, animateOut: false);
        Host.Run(1);
        screen.ShowScreen(displayed: false, animateOut: true);
        Host.Run(1);
        Assert.False(screen.TransitioningOut);
        Assert.Equal(0, screen.Part.Get<Group>()!.Alpha, 0.01f);

        // Neither entrance moves the part that the exit faded: only the rewind brings it back.
        screen.ShowScreen(displayed: true, animateOut: true);
        Assert.Equal(partAlpha, screen.Part.Get<Group>()!.Alpha, 0.01f);
        Host.Run(1);
        Assert.Equal(partAlpha, screen.Part.Get<Group>()!.Alpha, 0.01f);
    }

    private static Probe Place(Probe screen)
    {
        Stage.Root.AddChild(screen.Node);
        screen.OnScreenLoaded("probe", forceDisable: false);
        return screen;
    }

    private sealed class Probe : UIScreen<IViewModel>
    {
        public Probe(bool primary)
        {
            var scrim = Kit.Scrim();
            Part = Kit.Scrim().Named("Part");
            Kit.Layout(this, scrim.Containing(Part));
            AnimateIn = Motion.FadeIn(scrim);
            // Left null otherwise, which is what makes the screen fall back to AnimateIn.
            if (primary)
                AnimateInPrimary = Motion.DialogIn(scrim);
            AnimateOut = Motion.DialogOut(Part);
        }

        public Node Part { get; }

        public VtTimelineDirector? Primary => AnimateInPrimary;
        public MotionClip? Entrance => AnimateIn;

        protected override void OnBind() { }
    }
}
