namespace LexmoorSolitaire;

/// <summary>The lock on a card, with the number of keys that it still needs.</summary>
public sealed class LxGameTileLock : LxKeyLockPanel
{
    private readonly Label _keysRequiredText;
    private int _keysRequired;
    private int _keysInFlight;
    private bool _isBreaking;

    public LxGameTileLock()
        : base("lock", 88) =>
        Node.AddChild(Kit.Text(out _keysRequiredText, TextStyle.Outlined(34)).At(Anchor.Right, 10, -16));

    /// <summary>Shows what the rules say, plus the keys that they have counted but that are still in the air.</summary>
    public void SetKeysRequired(int count)
    {
        _keysRequired = count;
        var shown = count + _keysInFlight;
        _keysRequiredText.Text = shown > 1 ? $"x{Board.Number(shown)}" : "";
        Node.SetActive(shown > 0 || _isBreaking);
    }

    /// <summary>
    /// Stays shut until the key has arrived, and then breaks if that was the last one. The break is the card's
    /// animation in place, which the card's next refresh cuts short.
    /// </summary>
    public async Task ReceiveKeyAsync(Task arrival, int keysRemaining, LxGameTilePanel card)
    {
        _keysInFlight++;
        card.UpdateKeysRequiredText(keysRemaining);
        await arrival;
        if (IsDestroyed)
            return;

        _isBreaking = --_keysInFlight + _keysRequired < 1;
        card.UpdateKeysRequiredText(_keysRequired);
        if (!_isBreaking)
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
        _isBreaking = false;
        if (!IsDestroyed)
            Node.SetActive(false);
    }
}
