using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>Commands for the offer calendar, which turns with the real date.</summary>
internal static class OfferCommands
{
    /// <summary>Stops offers from opening by themselves, so that a script runs the same on any day.</summary>
    public static void KeepOffersClosed()
    {
        if (LxApp.Exists())
            LxApp.Instance.GlobalLogic.LastAutoPopupLtoStartDate = DateTimeOffset.MaxValue;
    }

    public static void HoldLiveEvents()
    {
        if (LxApp.Exists())
            LxApp.Instance.GlobalLogic.HoldLiveEvents = true;
    }

    [Command(
        "skip-to-offer start|end",
        "move every clock just past the next start, or the next end, of a scheduled offer"
    )]
    public static void SkipToOffer(Flight flight, string edge)
    {
        var app = LxApp.Instance;
        flight.WaitUntil(() => app.AlmanacService is { IsReady: true }, () => "the schedule has not arrived");
        var waits = app
            .AlmanacService.GetContent<LxProductBundleConfig>(nameof(LxProductBundleConfig))
            .Select(offer => edge == "start" ? offer.AvailabilityStartDate : offer.AvailabilityEndDate)
            .Select(time => (time.UtcDateTime - app.ServerTime.UtcNowAlwaysAvailable).TotalSeconds)
            .Where(seconds => seconds > 0)
            .ToList();
        flight.SkipTime(waits.Count > 0 ? waits.Min() + 5 : throw new PilotException("no offer is scheduled"));
    }

    [Command(
        "skip-to-card-back",
        "move every clock just past the start of the next seasonal card back on offer, unless one is on offer now"
    )]
    public static void SkipToCardBack(Flight flight)
    {
        var cardBacks = LxApp.Instance.GlobalLogic.CardBacksModel;
        if (cardBacks.GetCurrentOfferedCardType() != LxCardBackType.Default)
            return;
        // The card backs count their days on a clock of their own, so the wait is measured on it.
        var today = cardBacks.GetCurrentLocalTime();
        var starts = LxApp
            .Instance.Configs.GetCardBacksConfig()
            .CardBacksOfferData.Select(offer => offer.StartDate)
            .Where(start => start > today)
            .ToList();
        if (starts.Count == 0)
            throw new PilotException("no card back is on offer to come");
        flight.SkipTime((starts.Min() - today).TotalSeconds + 5);
    }
}
