namespace LexmoorSolitaire;

/// <summary>The back of a card.</summary>
public sealed class LxGameTileBackPanel : Component
{
    private readonly Image _cardBackImage;

    public LxGameTileBackPanel() => Kit.Layout(this, Kit.Overlay().On(Art.DefaultCardBack).As(out _cardBackImage));

    /// <summary>The back that the cards of the level being played wear.</summary>
    public static Sprite GetSelectedCardBackSprite(LxApp app) =>
        LxCardBacksSpriteReference.GetCardBackSprite(
            app,
            InPlay(app.GlobalLogic, app.GlobalLogic.CardBacksModel.CachedCardBack)
        ) ?? Art.DefaultCardBack;

    /// <summary>During mastery the default back gives way to the mastery back.</summary>
    public static LxCardBackType InPlay(LxGlobalLogic logic, LxCardBackType chosen) =>
        chosen == LxCardBackType.Default && logic.IsMastery ? LxCardBackType.Mastery : chosen;

    public void SetCardBack(bool isGoldCard, bool isDrawCard) =>
        SetCardBack(
            isGoldCard ? BoardArt.GoldBack
            : isDrawCard ? BoardArt.DrawBack
            : GetSelectedCardBackSprite(LxApp.Instance)
        );

    public void SetCardBack(Sprite? sprite) => _cardBackImage.Sprite = sprite ?? _cardBackImage.Sprite;

    public void ChangeCardBack(bool isDrawCard) => SetCardBack(isGoldCard: false, isDrawCard);
}
