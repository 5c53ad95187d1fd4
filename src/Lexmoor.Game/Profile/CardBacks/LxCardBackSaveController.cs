/*
 * Reads and changes the saved card back data, which holds two independent things: the set of owned
 * backs with the id of the equipped one, and the timed unlock with its expiry time and worn flag.
 * Changes go through Edit, while the properties read Data directly. It does not judge whether an
 * unlock has expired; LxCardBacksModel compares the expiry time with its own clock.
 */
namespace LexmoorSolitaire;

/// <summary>Keeps the owned card backs and the timed unlock.</summary>
public sealed class LxCardBackSaveController(LxPlayerDataController persist, LxCardBackData data)
    : LxSaveController<LxCardBackData>(persist, data)
{
    private static readonly VtLogger Logger = new(nameof(LxCardBackSaveController));

    public DateTime ExpireTime => Data.CardBackExpireTime;
    /// <summary>
    /// The worn flag of the timed unlock, not to be confused with EquippedCardBack, which is an id.
    /// </summary>
    public bool IsCardBackEquipped => Data.CardBackEquipped;
    public CardBackId EquippedCardBack => Data.EquippedCardBack;

    /// <summary>The card back of the first milestone that pays one.</summary>
    public static LxCardBackCollectionItemIconReference? GetCardBackIconForCurrentEvent(
        LxMilestoneEventHandler milestoneEvent
    ) =>
        milestoneEvent
            .Config?.MilestoneList.Select(milestone =>
                milestone
                    .RewardList.Select(reward => reward.CollectableReward)
                    .Reverse()
                    .FirstOrDefault(prize => prize?.Type.ConvertToRewardType() == CurrencyRewardType.Cardback)
                    ?.Id
            )
            .FirstOrDefault(id => !string.IsNullOrEmpty(id))
            is { } cardBackId
            ? new(cardBackId)
            : null;

    /// <summary>
    /// The epoch lies in the past, so the unlock counts as expired; owned backs are untouched.
    /// </summary>
    public void ResetCardBack() =>
        Edit(data => (data.CardBackEquipped, data.CardBackExpireTime) = (false, DateTime.UnixEpoch));

    /// <summary>
    /// Overwrites the earlier expiry time, so remaining time is not added, and puts the back on at
    /// once.
    /// </summary>
    public void ActivateCardBack(DateTime expireTime) =>
        Edit(data => (data.CardBackEquipped, data.CardBackExpireTime) = (true, expireTime));

    /// <summary>
    /// Skips the edit when the flag already has the wanted value.
    /// </summary>
    public void SetEquippedStatus(bool equipped)
    {
        if (equipped != Data.CardBackEquipped)
            Edit(data => data.CardBackEquipped = equipped);
    }

    /// <summary>Does not ask whether the player owns it.</summary>
    public void EquipCardBack(CardBackId cardBackId) => Edit(data => data.EquippedCardBack = cardBackId);

    /// <summary>
    /// Null and empty ids are logged and not stored. Adding an id twice leaves the set unchanged.
    /// </summary>
    public void AddCardBack(CardBackId cardBackId)
    {
        if (cardBackId.IsEmpty())
            Logger.LogError("CardBack Id must be correct string.");
        else
            Edit(data => data.CardBackIds.Add(cardBackId));
    }

    public void RemoveCardBack(CardBackId cardBackId) => Edit(data => data.CardBackIds.Remove(cardBackId));

    /// <summary>
    /// Clears only the owned set; the equipped id and the timed unlock stay as they are.
    /// </summary>
    public void ResetData() => Edit(data => data.CardBackIds.Clear());

    public bool IsCardBackCollected(CardBackId cardBackId) => Data.CardBackIds.Contains(cardBackId);

    /// <summary>The default back does not count.</summary>
    public int NumCollectedCardBacks() =>
        Data.CardBackIds.Count(id => id.Id != Persist.Configs.GetCardBacksConfig().DefaultCardBack);
}
