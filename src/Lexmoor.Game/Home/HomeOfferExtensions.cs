namespace LexmoorSolitaire;

/// <summary>The question that the home screen asks of the offers.</summary>
internal static class HomeOfferExtensions
{
    /// <summary>Today's offer; null when there is none or offers are still locked.</summary>
    public static ILxLtoHandler? CurrentOffer(this ILxLtoService offers) =>
        offers.IsFeatureEnabled() && offers.TryGetLimitedTimeOffer(out var offer, checkDate: true) ? offer : null;
}
