namespace LexmoorSolitaire;

/// <summary>The rules of one collection: its gift boxes, pieces, duplicates box and set-complete prize.</summary>
public interface ILxCollectionModel
{
    string CollectionId { get; }
    CollectionType CollectionType { get; }
    string CollectionName { get; }
    LxCollectionConfig Config { get; }

    bool IsAllRegularItemsCollected();
    int GetEventsCounter();

    /// <summary>Every regular item and the set-complete item are owned: boxes give prestige items.</summary>
    bool IsPrestigeMode();
    bool WasEncountered();
    void SetEncountered();
    void ClearEncountered();
    long GetStartDateTimestamp();

    /// <summary>The mean share of the pieces gathered over the regular items.</summary>
    float GetTotalProgress();

    IReadOnlyList<IRegularCollectionItemModel> RegularCollectionItems { get; }
    IReadOnlyList<IPrestigeCollectionItemModel> PrestigeCollectionItems { get; }
    ISetCompleteCollectionItemModel? SetCompleteCollectionItem { get; }
    IReadOnlyList<IPremiumCollectionItemModel> PremiumCollectionItems { get; }
    IReadOnlyDictionary<string, ICollectionItemModel> CollectionItems { get; }
    ICollectionItemModel? GetCollectionItem(string itemId);
    IReadOnlyList<LxCollectionsRecentRewardData>? GetRecentRewards();
    bool WasUpdated { get; }
    void ResetUpdatedStatus();

    int GetGiftBoxTokensRequirement();
    int GetGiftBoxesAvailable();
    (int GiftBoxesReceived, int TokensRemains) ConvertTokensToGiftBoxes(int tokensCollected);
    void AddAvailableGiftBoxes(int count);
    LxCollectionOpenGiftBoxResult? OpenGiftBox();
    LxCollectionOpenGiftBoxResult? OpenFtueGiftBox();
    bool IsFtueGiftBoxOpened { get; }

    int GetDuplicatesCollected();
    int GetDuplicatesBoxRequirement();
    float GetDuplicatesBoxProgress();
    int GetDuplicatesBoxesAvailable();
    LxCollectionOpenDuplicatesBoxResult? OpenDuplicatesBox();
    void AddDuplicatesCollected(int duplicates);

    bool IsSetCompleteItemAvailable();
    void CollectSetCompleteItem();

    string ForceLuckSystemTier { get; set; }
    LuckSystemEnableStatus LuckSystemEnableStatus { get; set; }
    LxCollectionModelLuckSystemReport GetLuckSystemReport();
    void ResetLuckSystemAttempts();
    void IncreaseCollectionEventCounter();
    void ClearDebugStats();
    CollectionDebugStats DebugStats { get; }

    /// <summary>Forgets the collection's progress and takes its items away.</summary>
    void ClearProgress();
    void SetEventsCounter(int eventsCounter);
}
