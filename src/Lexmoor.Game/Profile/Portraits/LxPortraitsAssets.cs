namespace LexmoorSolitaire;

/// <summary>The pictures of the portraits and of the bots.</summary>
public sealed class LxPortraitsAssets(VtLogger logger, IResourceLoader resourceLoader)
    : LxAtlasSprites(logger, resourceLoader, LookupKey, "Portrait")
{
    public const string LookupKey = "portraits_atlas_lookup";

    /// <summary>The portraits in catalogue order, then the picture shown for an unknown portrait, then the bots' faces.</summary>
    public async Task LoadPortraits(LxPortraitsConfig portraitsConfig, LxBotConfig botConfig)
    {
        if (!await HasLookup())
            return;
        foreach (var portrait in portraitsConfig.Portraits.Values)
            await PreloadSprite(portrait.Icon);
        if (!string.IsNullOrEmpty(portraitsConfig.UnknownPortraitIconId))
            await LoadSprite(portraitsConfig.UnknownPortraitIconId);
        foreach (var bot in botConfig.HardBots.Concat(botConfig.VeryHardBots))
            await PreloadSprite(bot.AvatarId);
    }

    public static IEnumerable<string> SpriteNames(LxPortraitsConfig portraitsConfig, LxBotConfig botConfig) =>
        portraitsConfig
            .Portraits.Values.Select(portrait => portrait.Icon)
            .Concat(botConfig.HardBots.Concat(botConfig.VeryHardBots).Select(bot => bot.AvatarId));
}
