namespace LexmoorSolitaire;

/// <summary>The collections that the config names, and the lookups that the event, the dialogs and the profile need.</summary>
public interface ILxCollectionsService
{
    IReadOnlyDictionary<string, ILxCollectionModel> CollectionModels { get; }
    ILxCollectionModel? GetCollection(string collectionId);
    List<ILxCollectionModel> GetCollectionsByType(CollectionType collectionType);
    List<ILxCollectionModel> GetEncounteredCollectionsByType(CollectionType collectionType);
    List<LxCollectionsRecentRewardData> GetRecentRewardsByType(CollectionType collectionType);
    void RecreateCollectionModels(LxCollectionsConfig collectionsConfig);
}
