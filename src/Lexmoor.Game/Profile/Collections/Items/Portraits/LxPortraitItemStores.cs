namespace LexmoorSolitaire;

/// <summary>What the portrait items of a collection share: their catalogue, their owners and the profile they go on.</summary>
public sealed record LxPortraitItemStores(
    LxPortraitsConfig Catalogue,
    LxPortraitsDataController Portraits,
    LxCollectionsConfig CollectionsConfig,
    LxProfileSaveController Profile,
    LxCollectionsDataController Collections,
    Func<LxPlayerStatsService?> Stats
);
