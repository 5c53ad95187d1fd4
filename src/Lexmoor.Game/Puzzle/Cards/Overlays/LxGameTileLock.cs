namespace LexmoorSolitaire;

/// <summary>The lock on a card, with the number of keys that it still needs.</summary>
public sealed class LxGameTileLock : LxKeyLockPanel
{
    private readonly Label _keysRequiredText;
    private int _keysRequired;
    private int _keysInFlight;

    public LxGameTileLock()
        : base("lock", 88) =>
        Node.AddChild(Kit.Text(out _keysRequiredText, TextStyle.Outlined(34)).At(Anchor.Right, 10, -16));

    /// <summary>Counts what the rules say, plus the keys that they have counted but that are still in the air.</summary>
    public void SetKeysRequired(int count)
    {
        _keysRequired = count;
        var shown = count + _keysInFlight;
        _keysRequiredText.Text = shown > 1 ? $"x{Board.Number(shown)}" : "";
    }

    /// <summary>
    /// Shows the lock for the key on its way, and breaks it once the last key has arrived. The break is the card's
    /// animation in place, which the card's next refresh cuts short.
    /// </summary>
    public async Task ReceiveKeyAsync(Task arrival, int keysRemaining, LxGameTilePanel card)
    {
        _keysInFlight++;
        Node.SetActive(true);
        card.UpdateKeysRequiredText(keysRemaining);
        await arrival;
        if (IsDestroyed)
            return;

        var breaks = --_keysInFlight + _keysRequired < 1;
        card.UpdateKeysRequiredText(_keysRequired);
        if (!breaks)
        {
            Motion.Wiggle(Node).Play();
            return;
        }

        Board.Play(LxSoundId.LockBreak);
        var ct = card.GetStaticAnimationCts();
        await Motion
            .Wiggle(Node, 16, Motion.Normal)
            .With(Motion.Sparkle(Node))
            .Then(Motion.PopOut(Node))
            .PlayAsync(0, ct);
        if (!IsDestroyed)
            Node.SetActive(false);
    }
}
