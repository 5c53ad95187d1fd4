namespace LexmoorSolitaire;

/// <summary>The lock on a card, with the number of keys that it still needs.</summary>
public sealed class LxGameTileLock : LxKeyLockPanel
{
    private readonly Label _keysRequiredText;
    private bool _isLocked;
    private int _keysInFlight;
    private int _breaks;

    public LxGameTileLock()
        : base("lock", 88) =>
        Node.AddChild(Kit.Text(out _keysRequiredText, TextStyle.Outlined(34)).At(Anchor.Right, 10, -16));

    /// <summary>Whether a key is still flying to the lock or breaking it, which keeps the lock in sight.</summary>
    public bool IsTakingKeys => _keysInFlight > 0 || _breaks > 0;

    /// <summary>
    /// Shows the keys still needed, from two on. The count is given when the card is first shown and again as each key
    /// lands, so that it never runs ahead of the keys the player sees on their way.
    /// </summary>
    public void SetKeysRequired(int count) => _keysRequiredText.Text = count > 1 ? $"x{Board.Number(count)}" : "";

    /// <summary>Keeps the lock in sight while its card is locked, and while a key is still flying to it or breaking it.</summary>
    public void SetLocked(bool locked)
    {
        _isLocked = locked;
        Node.SetActive(locked || IsTakingKeys);
    }

    /// <summary>
    /// Waits for the key, then breaks if its word left the lock needing no more, or else shows the keys still needed.
    /// The key's way and the break are one animation of the card in place, on the token given: the card's next
    /// animation in place, such as another key on its way or a refresh, ends both at once.
    /// </summary>
    public async Task ReceiveKeyAsync(Task arrival, int keysRemaining, LxGameTilePanel card, CancellationToken ct)
    {
        _keysInFlight++;
        Node.SetActive(true);
        await arrival;
        _keysInFlight--;
        if (IsDestroyed)
            return;
        if (keysRemaining >= 1)
        {
            card.UpdateKeysRequiredText(keysRemaining);
            return;
        }

        Board.Play(LxSoundId.LockBreak);
        _breaks++;
        Node.SetActive(true);
        try
        {
            await Motion
                .Wiggle(Node, 16, Motion.Normal)
                .With(Motion.Sparkle(Node))
                .Then(Motion.PopOut(Node))
                .PlayAsync(0, ct);
        }
        finally
        {
            _breaks--;
        }
        if (!IsDestroyed)
            SetLocked(_isLocked);
    }
}
