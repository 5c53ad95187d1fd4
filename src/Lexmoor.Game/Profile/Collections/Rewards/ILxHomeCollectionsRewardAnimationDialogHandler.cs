namespace LexmoorSolitaire;

/// <summary>What the reward animation asks of the album it plays over: the event dialog or the preview.</summary>
public interface ILxHomeCollectionsRewardAnimationDialogHandler
{
    /// <summary>Brings the regular items, or the prestige items, into view.</summary>
    Task AnimateScrollingToCollectionItems(bool toPrestigeContainer);

    LxHomeCollectionsCollectableWidget? GetCollectionItemWidget(string itemId);
    Task AnimateScrollingToSetComplete();
    Task AnimatePrestigeIntro();

    /// <summary>Shows the item just put on, on the player's portrait.</summary>
    Task AnimateUseItem(ProfileInfo profileInfo);
}
