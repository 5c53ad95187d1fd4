namespace LexmoorSolitaire;

/// <summary>Tells how long it is until an expiry time, in Unix seconds, that may move.</summary>
public sealed class LxCountdownTimer(Func<long> expiryTimeUtcDelegate)
{
    public int SecondsRemaining() =>
        (int)Math.Clamp(expiryTimeUtcDelegate() - Utilities.EpochInSecondsUTC(), 0, int.MaxValue);
}
