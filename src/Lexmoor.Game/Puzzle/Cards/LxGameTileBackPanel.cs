namespace LexmoorSolitaire;

/// <summary>The back of a card.</summary>
public sealed class LxGameTileBackPanel : Component
{
    private readonly Image _cardBackImage;

    public LxGameTileBackPanel() => Kit.Layout(this, Kit.Overlay().On(Art.DefaultCardBack).As(out _cardBackImage));

    public static Sprite GetSelectedCardBackSprite() =>
        LxCardBacksSpriteReference.GetCardBackSprite(InPlay(LxApp.Instance.GlobalLogic.CardBacksModel.CachedCardBack))
        ?? Art.DefaultCardBack;

    /// <summary>During mastery the default back gives way to the mastery back.</summary>
    public static LxCardBackType InPlay(LxCardBackType chosen) =>
        chosen == LxCardBackType.Default && LxApp.Instance.GlobalLogic.IsMastery ? LxCardBackType.Mastery : chosen;

    public void SetCardBack(bool isGoldCard, bool isDrawCard) =>
        SetCardBack(
            isGoldCard ? BoardArt.GoldBack
            : isDrawCard ? BoardArt.DrawBack
            : GetSelectedCardBackSprite()
        );

    public void SetCardBack(Sprite? sprite) => _cardBackImage.Sprite = sprite ?? _cardBackImage.Sprite;

    public void ChangeCardBack(bool isDrawCard) => SetCardBack(isGoldCard: false, isDrawCard);
}
