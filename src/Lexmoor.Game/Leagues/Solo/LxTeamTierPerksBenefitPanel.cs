namespace LexmoorSolitaire;

/// <summary>The backdrop of a perks card, plain, or lit with a glow when the card is the player's own league.</summary>
public sealed class LxTeamTierPerksBenefitPanel : VtPanel
{
    private readonly Node _defaultBackground;
    private readonly Node _highlightedBackground;
    private readonly Node _highlightedVFX;

    /// <param name="content">What the card shows, laid over the backdrop.</param>
    public LxTeamTierPerksBenefitPanel(Node content, float height) =>
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.Overlay().On(Skin.Inset).As(out _defaultBackground),
                    Kit.Overlay().On(Skin.Highlight).As(out _highlightedBackground).Hidden(),
                    Kit.Glow(height * 1.4f).At(Anchor.Left, x: -height * 0.2f).As(out _highlightedVFX).Hidden(),
                    content.Stretched()
                )
                .Sized(height: height)
        );

    public bool IsHighlighted => !_defaultBackground.ActiveSelf;

    public void SetHighlighted(bool highlight)
    {
        _defaultBackground.SetActive(!highlight);
        _highlightedBackground.SetActive(highlight);
        _highlightedVFX.SetActive(highlight);
    }
}
