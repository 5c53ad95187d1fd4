namespace LexmoorSolitaire;

/// <summary>The owl, who peeks in from the side when the player spells a word that she likes.</summary>
public sealed class LxHootPanel : VtPanel
{
    public readonly TimedController InOutAnim;

    public LxHootPanel()
    {
        var content = Kit.View(new Owl(340), out var owl).At(Anchor.Right, -110, -40).Rotated(18).Hidden();
        Kit.Layout(this, Kit.Overlay(content));
        InOutAnim = Motion
            .SlideIn(content, Anchor.Right)
            .At(Motion.Slow, () => owl.HootAsync().Forget())
            .Then(Motion.SlideOut(content, Anchor.Right).After(1.2f))
            .On(Node);
    }
}
