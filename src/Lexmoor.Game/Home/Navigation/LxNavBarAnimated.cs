namespace LexmoorSolitaire;

/// <summary>A picture of the library tab that slides in to receive flying rewards where there is no nav bar.</summary>
public sealed class LxNavBarAnimated : LxDialog
{
    public readonly LxDooberTarget DoobersTarget;

    public LxNavBarAnimated()
    {
        var bar = Kit.Row(Kit.Spacer(), Kit.Icon(Art.Library, 128).With(new LxDooberTarget(), out DoobersTarget))
            .Padded(Theme.LargeGap, 0)
            .On(Skin.Bar)
            .Band(Anchor.Bottom, LxHomeNavBar.Height);
        Container.AddChild(bar);
        InTransition = Motion.SlideIn(bar, Anchor.Bottom);
        OutTransition = Motion.SlideOut(bar, Anchor.Bottom);
    }
}
