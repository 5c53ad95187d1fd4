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

    /// <summary>Whether the box pops in as it shows; without, it appears as it stands, or fades in after a delay.</summary>
    public bool PopsIn { get; set; } = true;

    protected override bool TakeEntrance() => PopsIn;

    public void SetHighlightMode() => _backing.SetActive(false);

    public void DisableHighlightMode() => _backing.SetActive(true);

    public override void Hide()
    {
        base.Hide();
        DisableHighlightMode();
    }
}
