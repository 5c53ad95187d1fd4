namespace LexmoorSolitaire;

/// <summary>Puts a collection in the states that the simulations start from. It rewrites the player's progress.</summary>
public static class LxCollectionSimulatorHelper
{
    /// <summary>Every regular item and the set-complete prize owned, and nothing else.</summary>
    public static void SimulateFreshPrestigeModeState(ILxCollectionModel collectionModel)
    {
        collectionModel.ClearProgress();
        foreach (var item in collectionModel.RegularCollectionItems)
            item.AddProgress(item.Required);
        collectionModel.SetCompleteCollectionItem?.AddProgress(collectionModel.SetCompleteCollectionItem.Required);
    }

    /// <summary>Runs a simulation with the luck switched as asked, and puts the switches back however it ends.</summary>
    public static T WithLuck<T>(
        ILxCollectionModel model,
        LuckSystemEnableStatus status,
        Func<T> simulate,
        string tier = ""
    )
    {
        (model.LuckSystemEnableStatus, model.ForceLuckSystemTier) = (status, tier);
        try
        {
            return simulate();
        }
        finally
        {
            (model.LuckSystemEnableStatus, model.ForceLuckSystemTier) = (LuckSystemEnableStatus.FromConfig, "");
        }
    }

    public static IReadOnlyDictionary<string, LxCollectionLuckTierConfig> LuckTiers(LxConfigManager configs) =>
        configs.GetCollectionsConfig().LuckSystem?.Tiers ?? [];
}
