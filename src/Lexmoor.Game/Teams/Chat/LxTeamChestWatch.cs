namespace LexmoorSolitaire;

/// <summary>The chest the chat tab shows, and when it must be asked for again: once each time the one held runs out.</summary>
public sealed class LxTeamChestWatch
{
    private (string Id, long EndTimeSec)? _askedAfter;

    /// <summary>The chest held; null until one is known, and again once it has run out.</summary>
    public LxTeamGift? Current { get; private set; }

    /// <summary>Holds the chest that the server answered with; no answer keeps nothing.</summary>
    public void Take(LxTeamGift? gift) => Current = gift;

    /// <summary>
    /// Forgets the chest held once it has run out, and answers true when it should be asked for again. A server that
    /// answers with the chest that ran out is not asked again for it, or the tab would ask on every frame.
    /// </summary>
    public bool ForgetIfExpired()
    {
        if (Current is not { IsExpired: true } gift)
            return false;
        Current = null;
        var key = (gift.Gift.Id, gift.Gift.EndTimeSec);
        if (_askedAfter == key)
            return false;
        _askedAfter = key;
        return true;
    }
}
