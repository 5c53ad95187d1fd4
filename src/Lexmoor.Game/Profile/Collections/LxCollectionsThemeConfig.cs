namespace LexmoorSolitaire;

/// <summary>The pictures of one collection: its gift box, its event card, its home button and its panorama.</summary>
/// <remarks>A theme is an atlas whose sprites are named after these properties.</remarks>
public sealed class LxCollectionsThemeConfig
{
    public Sprite? GiftBoxFull { get; init; }
    public Sprite? GiftBoxTop { get; init; }
    public Sprite? GiftBoxBottom { get; init; }
    public Sprite? TokenCard { get; init; }
    public Sprite? HomeScreenButtonIcon { get; init; }
    public Sprite? Pano { get; init; }
    public Sprite? CardBack { get; init; }
    public Sprite? CardFromIcon { get; init; }

    public static LxCollectionsThemeConfig FromAtlas(SpriteAtlas atlas) =>
        new()
        {
            GiftBoxFull = atlas.GetSprite(nameof(GiftBoxFull)),
            GiftBoxTop = atlas.GetSprite(nameof(GiftBoxTop)),
            GiftBoxBottom = atlas.GetSprite(nameof(GiftBoxBottom)),
            TokenCard = atlas.GetSprite(nameof(TokenCard)),
            HomeScreenButtonIcon = atlas.GetSprite(nameof(HomeScreenButtonIcon)),
            Pano = atlas.GetSprite(nameof(Pano)),
            CardBack = atlas.GetSprite(nameof(CardBack)),
            CardFromIcon = atlas.GetSprite(nameof(CardFromIcon)),
        };
}
