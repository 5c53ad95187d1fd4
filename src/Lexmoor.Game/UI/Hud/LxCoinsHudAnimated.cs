namespace LexmoorSolitaire;

/// <summary>A coins counter outside the layer stack, which slides in just to receive a reward.</summary>
public sealed class LxCoinsHudAnimated : LxDialog
{
    public readonly LxCoinsWidget CoinsWidget;

    public LxCoinsHudAnimated()
    {
        Container.AddChild(Kit.View(out CoinsWidget).At(Anchor.Top, y: -HudCounter.RowFromTop));
        CoinsWidget.SetClickableState(false);
        InTransition = Motion.SlideIn(Container, Anchor.Top);
        OutTransition = Motion.SlideOut(Container, Anchor.Top);
    }

    public LxDooberTarget DoobersTarget => CoinsWidget.DooberTarget;

    public override void RegisterAllInteractables() { }
}
