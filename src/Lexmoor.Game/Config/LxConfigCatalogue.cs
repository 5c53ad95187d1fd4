namespace LexmoorSolitaire;

/// <summary>
/// The list of layered documents, from which the manager and the content check work: the app's own,
/// then those that the features declare (<see cref="ILxFeature.ConfigRows"/>).
/// </summary>
public static class LxConfigCatalogue
{
    public static IReadOnlyList<Row> Layered { get; } =
    [
        new Row<LxRecommendedUpdateConfig>() { Preload = false },
        new Row<LxLocationListConfig>(),
        new Row<LxAdjustEventsConfig>(),
        new Row<LxGameFeaturesConfig>(),
        new Row<LxInGameLostWordsConfig>(),
        new Row<LxBoardResolutionConfig>(),
        new Row<LxLevelOptionsListConfig>() { Preload = false },
        new Row<LxDuplicatePreventionConfig>(),
        new Row<LxLetterBagsConfig>(),
        new Row<LxProductListConfig>(),
        new Row<LxRewardChestsRamp>(),
        new Row<LxEconomyCoreConfig>(),
        new Row<LxNetworkStatusConfig>(),
        new Row<LxRateUsConfig>(),
        new Row<LxPlayerDataSaveConfig>() { Preload = false },
        new Row<LxCardSaverConfig>(),
        new Row<LxTapToSkipConfig>(),
        new Row<LxRampOptionsConfig>(),
        new Row<LxBotConfig>() { Preload = false },
        new Row<LxMoreTilesConfig>() { Preload = false },
        new Row<LxWelcomeBackConfig>(),
        .. LxFeatures.All.SelectMany(feature => feature.ConfigRows),
    ];

    /// <summary>One layered document.</summary>
    public abstract class Row
    {
        public abstract VtConfigFileRef FileRef { get; }

        /// <summary>A document that is not preloaded is read on first use.</summary>
        public bool Preload { get; init; } = true;

        public abstract VtConfig GetFrom(LxConfigManager manager);

        internal abstract void AddTo(LxConfigManager manager, VtLogger logger);
    }

    /// <summary>The row of the document <typeparamref name="T"/>.</summary>
    public sealed class Row<T> : Row
        where T : VtConfig, ILxConfigDocument, new()
    {
        public override VtConfigFileRef FileRef => T.FileRef;

        public override VtConfig GetFrom(LxConfigManager manager) => manager.Get<T>();

        internal override void AddTo(LxConfigManager manager, VtLogger logger) =>
            manager.Add(new LxMergedConfigHandler<T>(FileRef, logger), Preload);
    }
}
