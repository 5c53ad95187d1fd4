using Corvane.Trellis;

namespace LexmoorPrototype.Tests;

public sealed class ScreenEntranceTests : SaveTest
{
    [Fact]
    public void The_primary_entrance_replaces_the_other_replays_from_the_start_and_stops_for_an_exit()
    {
        var screen = Place(new Probe(primary: true));
        Assert.Null(screen.Entrance);

        screen.ShowScreen(displayed: true, animateOut: false);
        Assert.True(screen.Primary!.Playing);
        Host.Run(1);
        Assert.False(screen.Primary.Playing);

        screen.ShowScreen(displayed: false, animateOut: false);
        screen.ShowScreen(displayed: true, animateOut: false);
        Assert.True(screen.Primary.Playing);
        Assert.True(screen.Primary.Time < 0.1);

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
        Assert.True(screen.CanvasGroup.Alpha < 0.1f);
        Host.Run(1);
        Assert.Equal(1, screen.CanvasGroup.Alpha);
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
            Kit.Layout(this, scrim);
            AnimateIn = Motion.FadeIn(scrim);
            if (primary)
                AnimateInPrimary = Motion.DialogIn(scrim);
            AnimateOut = Motion.FadeOut(scrim);
        }

        public VtTimelineDirector? Primary => AnimateInPrimary;
        public MotionClip? Entrance => AnimateIn;

        protected override void OnBind() { }
    }
}
