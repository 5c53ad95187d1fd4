namespace LexmoorSolitaire;

/// <summary>The pictures of the portraits and of the bots.</summary>
public sealed class LxPortraitsAssets(VtLogger logger, IResourceLoader resourceLoader)
    : LxAtlasSprites(logger, resourceLoader, LookupKey, "Portrait")
{
    public const string LookupKey = "portraits_atlas_lookup";

    public Task LoadPortraits(LxPortraitsConfig portraitsConfig, LxBotConfig botConfig) =>
        Preload(SpriteNames(portraitsConfig, botConfig), portraitsConfig.UnknownPortraitIconId);

    public static IEnumerable<string> SpriteNames(LxPortraitsConfig portraitsConfig, LxBotConfig botConfig) =>
        portraitsConfig
            .Portraits.Values.Select(portrait => portrait.Icon)
            .Concat(botConfig.HardBots.Concat(botConfig.VeryHardBots).Select(bot => bot.AvatarId));
}
