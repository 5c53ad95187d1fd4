namespace Corvane.Basework;

/// <summary>Picks paid ad impressions out of the analytics stream and reports them to the attribution SDK as revenue.</summary>
internal sealed class AdjustAnalyticEventPublisher(IAdjustConnector adjustConnector) : IAnalyticsEventPublisher
{
    private const string RevenueSource = "ad_mediation_sdk";

    // Refused here: a missing connector would otherwise only show as a handled failure at the first paid impression.
    private readonly IAdjustConnector _adjustConnector =
        adjustConnector ?? throw new ArgumentNullException(nameof(adjustConnector));

    public AdjustAnalyticEventPublisher()
        : this(new AdjustConnector()) { }

    public void OnTrack(AnalyticEvent? analyticEvent)
    {
        if (analyticEvent is not null && new AdHealthEventSchema(analyticEvent) is { IsAdHealthEvent: true } ad)
            TrackIfPaid(ad);
    }

    public void OnFlush() { }

    private void TrackIfPaid(AdHealthEventSchema ad) =>
        Shielded.Run(() =>
        {
            if (ad is not { IsImpressionPaidEvent: true, AdRevenue: { } amount })
                return;
            var revenue = new IAdjustConnector.AdjustAdRevenue(
                RevenueSource,
                ad.AdUnit,
                amount,
                ad.AdNetwork,
                ad.Placement,
                "USD"
            );
            CoreLog.Log(
                $"AdjustAnalyticEventPublisher - Tracking Ad Revenue: {amount} {revenue.RevenueCurrency} for Ad Network: {ad.AdNetwork}, Unit: {ad.AdUnit}, Placement: {ad.Placement}"
            );
            _adjustConnector.TrackAdRevenue(revenue);
        });

    /// <summary>Reads the ad library's event by its field names, since this library cannot see its type.</summary>
    private readonly struct AdHealthEventSchema(AnalyticEvent source)
    {
        public bool IsAdHealthEvent => source.eventName == "adHealth";
        public string? Action => source.EventData.GetString("action");
        public bool IsImpressionPaidEvent =>
            string.Equals(Action, "ImpressionPaid", StringComparison.OrdinalIgnoreCase);
        public double? AdRevenue => source.EventData.GetDouble("adRevenue");
        public string AdUnit => source.EventData.GetString("unit") ?? "";
        public string? AdNetwork => source.EventData.GetString("adNetwork");
        public string? Placement => source.EventData.GetString("placement");
    }
}
