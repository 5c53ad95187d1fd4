namespace LexmoorSolitaire;

/// <summary>The prizes of a milestone as the player will get them.</summary>
public static class LxMilestoneRewards
{
    /// <summary>A card back the player owns already pays its plain amount instead.</summary>
    public static List<InventoryItem> ItemsOf(Milestone milestone, LxCardBackSaveController cardBacks)
    {
        var items = new List<InventoryItem>();
        foreach (var reward in milestone.RewardList)
        {
            if (reward.CollectableReward is not { } collectable)
                items.Add(new(reward.Type.ConvertToRewardType(), reward.Amount));
            else if (collectable.Type.ConvertToRewardType() != CurrencyRewardType.Cardback)
                VtDebug.LogError("Unhandled collectable reward type");
            else if (!cardBacks.IsCardBackCollected(new CardBackId(collectable.Id)))
                items.Add(new(CurrencyRewardType.Cardback, 1, collectable.Id));
            else
                items.Add(new(reward.Type.ConvertToRewardType(), reward.Amount));
        }
        return items;
    }

    /// <summary>A card back won on the track opens the first card-back collection that holds it to the profile.</summary>
    public static void MarkCollectionEncountered(ILxCollectionsService? collections, string cardBackId) =>
        collections
            ?.GetCollectionsByType(CollectionType.CardBacks)
            .FirstOrDefault(collection => collection.CollectionItems.ContainsKey(cardBackId))
            ?.SetEncountered();
}
