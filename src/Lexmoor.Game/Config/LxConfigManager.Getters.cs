/*
 * Gives callers named, typed access to configuration documents, as a direct call, a Task or both.
 * Word data comes from the static WordList handler; the other getters go through Get or GetAsync,
 * which look up the handler by record type in _configHandlers. The constructor fills that table,
 * so these getters do not check for TryInitializeAsync as App and Prototype do. A getter for an
 * unregistered record compiles but throws KeyNotFoundException when called, so register new
 * records in the constructor or in LxConfigCatalogue.Layered.
 */
namespace LexmoorSolitaire;

// The named getter of each document.
public sealed partial class LxConfigManager
{
    /// <summary>
    /// WordList is static and is also registered by each constructor, so ClearCache on one manager
    /// drops the word data for every manager.
    /// </summary>
    public LxGraphemeMap GetGraphemeMap() => WordList.Get().GraphemeMap;

    public VtWordList GetCommonWordList() => WordList.Get().CommonWords;

    /// <summary>
    /// Awaits here because it picks one member out of the loaded set; the getters of whole records
    /// can pass on the handler's task as it is.
    /// </summary>
    public async Task<VtWordList> GetCommonWordListAsync() => (await WordList.GetAsync()).CommonWords;

    public VtWordList GetHumanOnlyWordList() => WordList.Get().HumanWords;

    public VtWordList GetBoardResolutionWordList() => WordList.Get().BoardResolutionWords;

    public VtWordList GetAiRestrictedWordList() => WordList.Get().AiRestrictedWords;

    /// <summary>
    /// Its catalogue row sets Preload to false, so PreloadConfigs skips it and the first call does
    /// the reading.
    /// </summary>
    public LxRecommendedUpdateConfig GetRecommendedUpdateConfig() => Get<LxRecommendedUpdateConfig>();

    /// <summary>
    /// The end of content is applied when the document is deserialized, so a later change of
    /// IgnoreEoc shows only after a fresh read. With locations of 10 and 20 levels and an end at
    /// level 15, Locations holds runs of 10 and 5, and EocLevelIndex is 14.
    /// </summary>
    public LxLocationListConfig GetLocationList() => Get<LxLocationListConfig>();

    public Task<LxLocationListConfig> GetLocationListAsync() => GetAsync<LxLocationListConfig>();

    public LxAdjustEventsConfig GetAdjustEventsList() => Get<LxAdjustEventsConfig>();

    public Task<LxAdjustEventsConfig> GetAdjustEventsListAsync() => GetAsync<LxAdjustEventsConfig>();

    public LxGameFeaturesConfig GetGameFeaturesConfig() => Get<LxGameFeaturesConfig>();

    public Task<LxGameFeaturesConfig> GetGameFeaturesConfigAsync() => GetAsync<LxGameFeaturesConfig>();

    public LxInGameLostWordsConfig GetInGameLostWordsConfig() => Get<LxInGameLostWordsConfig>();

    public Task<LxInGameLostWordsConfig> GetInGameLostWordsConfigAsync() => GetAsync<LxInGameLostWordsConfig>();

    public LxBoardResolutionConfig GetBoardResolutionConfig() => Get<LxBoardResolutionConfig>();

    public Task<LxBoardResolutionConfig> GetBoardResolutionConfigAsync() => GetAsync<LxBoardResolutionConfig>();

    /// <summary>
    /// Not preloaded either, so the first call may have to read the document before it returns.
    /// </summary>
    public LxLevelOptionsListConfig GetLevelOptionsConfig() => Get<LxLevelOptionsListConfig>();

    public Task<LxLevelOptionsListConfig> GetLevelOptionsConfigAsync() => GetAsync<LxLevelOptionsListConfig>();

    public LxDuplicatePreventionConfig GetDuplicatePreventionConfig() => Get<LxDuplicatePreventionConfig>();

    public Task<LxDuplicatePreventionConfig> GetDuplicatePreventionConfigAsync() =>
        GetAsync<LxDuplicatePreventionConfig>();

    public LxLetterBagsConfig GetLetterBagsConfig() => Get<LxLetterBagsConfig>();

    public Task<LxLetterBagsConfig> GetLetterBagsConfigAsync() => GetAsync<LxLetterBagsConfig>();

    public LxProductListConfig GetProductList() => Get<LxProductListConfig>();

    public Task<LxProductListConfig> GetProductListAsync() => GetAsync<LxProductListConfig>();

    public LxRewardChestsRamp GetRewardChestsConfig() => Get<LxRewardChestsRamp>();

    public Task<LxRewardChestsRamp> GetRewardChestsConfigAsync() => GetAsync<LxRewardChestsRamp>();

    public LxEconomyCoreConfig GetEconomyVarietyConfig() => Get<LxEconomyCoreConfig>();

    public Task<LxEconomyCoreConfig> GetEconomyVarietyConfigAsync() => GetAsync<LxEconomyCoreConfig>();

    /// <summary>
    /// The constructor binds this record to one Resources file through LxConfigHandler, while
    /// catalogue rows use LxMergedConfigHandler.
    /// </summary>
    public LxBonusGoalsConfig GetBonusGoalsConfig() => Get<LxBonusGoalsConfig>();

    public Task<LxBonusGoalsConfig> GetBonusGoalsConfigAsync() => GetAsync<LxBonusGoalsConfig>();

    public LxNakamaConfig GetNakamaConfig() => Get<LxNakamaConfig>();

    /// <summary>
    /// The timer reaches the handler as its timer group; when omitted, the handler gets null, as it
    /// does from the async getters without this parameter.
    /// </summary>
    public Task<LxNakamaConfig> GetNakamaConfigAsync(VtStopwatch? timer = null) => GetAsync<LxNakamaConfig>(timer);

    public LxNetworkStatusConfig GetNetworkStatusConfig() => Get<LxNetworkStatusConfig>();

    public Task<LxNetworkStatusConfig> GetNetworkStatusConfigAsync() => GetAsync<LxNetworkStatusConfig>();

    public LocalProfanityConfig GetProfanityLocalConfig() => Get<LocalProfanityConfig>();

    public Task<LocalProfanityConfig> GetProfanityLocalConfigAsync() => GetAsync<LocalProfanityConfig>();

    public LxLeagueGeneratedNamesConfig GetGeneratedPlayerNamesConfig() => Get<LxLeagueGeneratedNamesConfig>();

    public Task<LxLeagueGeneratedNamesConfig> GetGeneratedPlayerNamesConfigAsync() =>
        GetAsync<LxLeagueGeneratedNamesConfig>();

    public LxRateUsConfig GetRateUsConfig() => Get<LxRateUsConfig>();

    public Task<LxRateUsConfig> GetRateUsConfigAsync(VtStopwatch? timer = null) => GetAsync<LxRateUsConfig>(timer);

    public LxPlayerDataSaveConfig GetPlayerDataSaveConfig() => Get<LxPlayerDataSaveConfig>();

    public Task<LxPlayerDataSaveConfig> GetPlayerDataSaveConfigAsync(VtStopwatch? timer = null) =>
        GetAsync<LxPlayerDataSaveConfig>(timer);

    public LxCardSaverConfig GetCardSaverConfig() => Get<LxCardSaverConfig>();

    public Task<LxCardSaverConfig> GetCardSaverConfigAsync(VtStopwatch? timer = null) =>
        GetAsync<LxCardSaverConfig>(timer);

    public LxTapToSkipConfig GetTapToSkipConfig() => Get<LxTapToSkipConfig>();

    public Task<LxTapToSkipConfig> GetTapToSkipConfigAsync(VtStopwatch? timer = null) =>
        GetAsync<LxTapToSkipConfig>(timer);

    /// <summary>
    /// Get&lt;LxRampOptionsConfig&gt;() reaches the same handler for callers that cannot await.
    /// </summary>
    public Task<LxRampOptionsConfig> GetRampOptionsConfigAsync(VtStopwatch? timer = null) =>
        GetAsync<LxRampOptionsConfig>(timer);

    /// <summary>
    /// Left out of PreloadConfigs, like the more-tiles and player-data-save records.
    /// </summary>
    public LxBotConfig GetBotConfig() => Get<LxBotConfig>();

    public Task<LxBotConfig> GetBotConfigAsync(VtStopwatch? timer = null) => GetAsync<LxBotConfig>(timer);

    public LxMoreTilesConfig GetMoreTilesConfig() => Get<LxMoreTilesConfig>();

    public Task<LxMoreTilesConfig> GetMoreTilesConfigAsync(VtStopwatch? timer = null) =>
        GetAsync<LxMoreTilesConfig>(timer);

    public LxWelcomeBackConfig GetWelcomeBackConfig() => Get<LxWelcomeBackConfig>();

    public Task<LxWelcomeBackConfig> GetWelcomeBackConfigAsync(VtStopwatch? timer = null) =>
        GetAsync<LxWelcomeBackConfig>(timer);
}
