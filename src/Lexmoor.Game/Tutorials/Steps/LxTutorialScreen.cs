namespace LexmoorSolitaire;

/// <summary>A tutorial text that darkens the screen behind it, unless a spotlight does.</summary>
public sealed class LxTutorialScreen : TutorialTextPanel
{
    private const float Margin = 50;

    private readonly Node _backing;

    public LxTutorialScreen(TutorialTextLayout layout)
        : base(layout)
    {
        Kit.Layout(this, Kit.Overlay(Kit.Scrim().As(out _backing), Kit.Overlay(layout.Box).Stretched(Margin)).Hidden());
    }

    public void SetHighlightMode() => _backing.SetActive(false);

    public void DisableHighlightMode() => _backing.SetActive(true);

    public override void Hide()
    {
        base.Hide();
        DisableHighlightMode();
    }
}
