/*
 * Lets a script set up and then play out the gift boxes of the running collection event. NearSet
 * writes straight to the player's data, while OpenGiftBoxes works through the screen with taps, as
 * a player would. Both reach the event through Collection, which looks it up afresh on each use
 * and fails when none is running.
 */
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>Commands for the collection event that is running.</summary>
internal static class CollectionCommands
{
    // A box's show of pieces, prizes and duplicates lasts seconds; a whole set of them, a few minutes of game time.
    private const double SecondsToOpenAll = 600;

    private static ILxCollectionModel Collection =>
        LxApp.Instance.LiveEventsService?.CollectionEvent?.CollectionModel
        ?? throw new PilotException("no collection event is running");

    [Command(
        "collection-near-set BOXES",
        "give every regular item of the running collection all its pieces but the last, and that many gift boxes, "
            + "as event cards would have"
    )]
    public static void NearSet(Flight flight, string argument)
    {
        flight.WaitUntil(() => GameFacts.IsHome, () => "the home screen is not waiting for the player");
        var (collection, data) = (Collection, LxApp.Instance.PlayerData.CollectionsDataController);
        // Collected items are skipped, as this would take a piece away from them; an item that
        // needs 5 pieces is set to 4.
        foreach (var item in collection.RegularCollectionItems.Where(item => !item.IsCollected))
            data.SetCollectionItemCount(item.ItemId, item.Required - 1);
        collection.AddAvailableGiftBoxes((int)Arguments.Number(argument));
    }

    [Command(
        "open-gift-boxes",
        "in the album on screen, open every gift box by pointer and take each prize it brings, until none is left"
    )]
    public static void OpenGiftBoxes(Flight flight)
    {
        var deadline = Time.Elapsed + SecondsToOpenAll;
        // An empty count is not enough: the last box's prizes may still be showing, so the album
        // must be active again too.
        while (!(States.Active is LxStateHomeCollectionsEventDialog && Collection.GetGiftBoxesAvailable() == 0))
        {
            if (Time.Elapsed > deadline)
                throw new PilotException($"the boxes were still opening, in {States.Describe()}");
            // The prizes take "Use"; everything else in the show takes "Collect".
            var _ = TryTap(flight, "#OpenGiftBox") || TryTap(flight, "Collect") || TryTap(flight, "Use");
            // The condition is never true, so this is a plain pause between taps.
            flight.TryWait(() => false, 0.25);
        }
    }

    /// <summary>
    /// Looks at the screen anew and taps the first match that nothing covers; false means that no
    /// tap was made.
    /// </summary>
    private static bool TryTap(Flight flight, string query)
    {
        if (Sight.Look().Find(query).FirstOrDefault(target => target.Obstacle is null) is not { } target)
            return false;
        flight.Hand.Tap(target.Point);
        return true;
    }
}
