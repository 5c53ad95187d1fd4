/*
 * Reports what the player does with profile statistics, card backs and collections, and adds
 * collection values to the parameters of level events. The tracking methods supply fixed screen
 * names and triggers and pass them to Screen, the collection ones by way of CollectionScreen,
 * which fills in the home category and origin. Payloads travel as functions, so they are built
 * only when Screen calls them and read the state of that moment. The internal methods send
 * nothing; they return a number or add to the metadata of their caller.
 */
namespace LexmoorSolitaire;

// The profile's statistics, collections and card backs.
public static partial class LxAnalytics
{
    private const string PlayerStats = "playerStats";

    /// <summary>The screen on which a collected item was equipped.</summary>
    public enum CollectionUseItemSource
    {
        CollectionView,
        NewItemPopup,
        ProfileRecentRewards,
        ProfileActiveEvent,
    }

    /// <summary>
    /// The origin is derived from the state the player came from, whereas the two events below
    /// happen on the statistics screen and so name that screen as their own origin.
    /// </summary>
    public static void TrackPlayerStatsViewed(VtState? previous, IDictionary<string, object?> metadata) =>
        Screen(PlayerStats, PlayerStats, "profileTap", () => metadata, ScreenOf(previous));

    public static void TrackPlayerStatsTooltipClicked(IDictionary<string, object?> metadata) =>
        Screen(PlayerStats, PlayerStats, "profileStatTooltip", () => metadata, (PlayerStats, PlayerStats));

    public static void TrackPlayerStatsShareClicked(IDictionary<string, object?> metadata) =>
        Screen(PlayerStats, PlayerStats, "shareStatTap", () => metadata, (PlayerStats, PlayerStats));

    public static void TrackCardBackDialogAction(string trigger) =>
        Screen(
            "cardBackPopup",
            HomeCategory,
            trigger,
            () => new { card_back_id = (int)App.GlobalLogic.CardBacksModel.GetCurrentOfferedCardType() }
        );

    public static void TrackCollectionChestPopupOpened() =>
        CollectionScreen("collectionChestPopup", "collectionChestOpen");

    /// <summary>
    /// Item ids must be unique, because ToDictionary throws on a repeated key: ("a", 1) and ("b",
    /// 2) work, ("a", 1) and ("a", 2) do not.
    /// </summary>
    public static void TrackCollectionChestPopupCollectClicked(IEnumerable<(string ItemId, int Count)> rewards) =>
        CollectionScreen(
            "collectionItemPopup",
            "collectionItemPopupCollect",
            () => new { collectionItems = rewards.ToDictionary() }
        );

    public static void TrackCollectionSetCompletePopupOpened(string collectionId) =>
        CollectionScreen(
            "collectionSetCompletePopup",
            "collectionSetCompletePopupOpen",
            () => new { completedSet = collectionId }
        );

    public static void TrackCollectionPopupOpened(IEnumerable<(string ItemId, int Count)> items) =>
        CollectionScreen(
            "collectionContainerPopup",
            "collectionContainerPopupOpen",
            () => new { collectedItems = items.ToDictionary() }
        );

    public static void TrackCollectionItemUsed(string itemId, CollectionUseItemSource source)
    {
        // The screen from which the item was equipped decides both names. CollectionView reuses
        // the screen name of TrackCollectionPopupOpened, so opening that popup and equipping from
        // it differ only in the trigger.
        var (name, trigger) = source switch
        {
            CollectionUseItemSource.NewItemPopup => ("newPortraitPopup", "newPortraitPopupEquip"),
            CollectionUseItemSource.ProfileRecentRewards => ("recentRewardsPopup", "recentRewardsPopupEquip"),
            CollectionUseItemSource.ProfileActiveEvent => (
                "collectionProgressWidgetPopup",
                "collectionProgressWidgetEquip"
            ),
            CollectionUseItemSource.CollectionView => ("collectionContainerPopup", "collectionContainerPopupEquip"),
            _ => ("", ""),
        };
        CollectionScreen(name, trigger, () => new { usedItem = itemId });
    }

    /// <summary>
    /// Keys are word lengths and values are counts. Both length limits are inclusive, entries
    /// outside them are left out, and the sum is 0 when no entry qualifies.
    /// </summary>
    internal static int CalcTotalWords() =>
        Player
            .MainPath.TotalNumWordsMade.Where(words =>
                words.Key is >= LxGameModel.MinWordTileCount and <= LxGameModel.MaxWordTileCount
            )
            .Sum(words => words.Value);

    /// <summary>
    /// Without a collection event the key is left out altogether instead of being added with an
    /// empty value.
    /// </summary>
    internal static void AnalyticsAddCollectionLettersSubmitted(LxGameModel model, AnalyticsParams metadata)
    {
        if (model.CollectionEventModel is { } collection)
            metadata.Add("collectionTokens", Join(collection.CollectionLettersJustSubmitted));
    }

    internal static void AnalyticsAddCollectionLevelCompleteParams(LxGameModel model, AnalyticsParams metadata)
    {
        if (model.CollectionEventModel is { } collection)
            metadata.Add("collectionTokenAmount", collection.CollectionCardsCollected);
    }

    private static void CollectionScreen(string name, string trigger, Func<object>? metadata = null) =>
        Screen(name, HomeCategory, trigger, metadata, FromHome);
}
