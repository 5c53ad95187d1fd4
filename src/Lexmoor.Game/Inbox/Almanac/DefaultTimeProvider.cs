/*
 * Gives UTC seconds when AlmanacSystem receives no other clock.
 */
namespace LexmoorSolitaire;

/// <summary>The device's clock.</summary>
public sealed class DefaultTimeProvider : ITimeProvider
{
    public long GetCurrentTime() => Utilities.EpochInSecondsUTC();
}
