namespace LexmoorSolitaire;

/// <summary>Finds the picture of a card back. Only the mastery type has its own; all others draw the equipped back.</summary>
public static class LxCardBacksSpriteReference
{
    /// <summary>The card backs drawn with the game rather than loaded with the catalogue, in the order of their types.</summary>
    private static IReadOnlyList<Sprite> CardBackSprites => [Art.DefaultCardBack, Art.MasteryCardBack];

    /// <summary>A card back drawn with the game; the default one for a position it does not have.</summary>
    public static Sprite GetArraySprite(int index) =>
        index >= 0 && index < CardBackSprites.Count ? CardBackSprites[index] : Art.DefaultCardBack;

    public static Sprite? GetCardBackSprite(LxApp app, LxCardBackType cardBack) =>
        cardBack == LxCardBackType.Mastery ? Art.MasteryCardBack : GetCardBackV2(app);

    /// <summary>The equipped back; null when its picture has not been loaded.</summary>
    public static Sprite? GetCardBackV2(LxApp app)
    {
        var equipped = app.PlayerData.CardBackController.EquippedCardBack;
        return equipped.IsEmpty() || equipped.Id == app.Configs.GetCardBacksConfig().DefaultCardBack
            ? Art.DefaultCardBack
            : app.AddressablesManager.CardBacksAssets.GetPreloadedSprite(equipped);
    }
}
