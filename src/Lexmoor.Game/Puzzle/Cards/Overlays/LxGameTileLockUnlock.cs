namespace LexmoorSolitaire;

/// <summary>The shutter of a card that closes and opens as turns pass.</summary>
public sealed class LxGameTileLockUnlock : VtPanel
{
    private const float RolledUp = 0.08f;
    private const float RollSeconds = 0.4f;

    private readonly Node _lockedObject;
    private readonly Node _unlockedObject;
    private Tween? _roll;

    // Null until the shutter has been shown, and again after a flight: the next state is then taken without a move.
    private bool? _isLocked;

    public LxGameTileLockUnlock()
    {
        // Shut only once the tableau says so: off the tableau the card shows at most the rolled-up shutter.
        _lockedObject = Kit.Overlay().On(BoardArt.ShutterClosed).Hidden();
        _lockedObject.Pivot = Anchor.Top;
        _unlockedObject = Kit.Picture(BoardArt.ShutterOpen, 148, 40).At(Anchor.Top, y: -10);
        Kit.Layout(this, Kit.Overlay(_lockedObject, _unlockedObject));
    }

    /// <summary>The rolled-up shutter, which a card hides while it is in a rack.</summary>
    public void ShowShutterVisual(bool show) => _unlockedObject.SetActive(show);

    /// <summary>
    /// Rolls the shutter to a new state with its sound. The first state after it was shown or flown, and a state it is
    /// already in, it takes at once: a roll still under way jumps to its end.
    /// </summary>
    public void SetDisplay(bool locked, LxCardLocation location)
    {
        if (location != LxCardLocation.Tableau)
            return;
        var animates = _isLocked is { } wasLocked && wasLocked != locked;
        _isLocked = locked;

        _roll?.Kill();
        _lockedObject.SetActive(true);
        _roll = _lockedObject
            .TweenScale(new Vector2(1, locked ? 1 : RolledUp), RollSeconds)
            .SetEase(locked ? Ease.OutBounce : Ease.InOutCubic)
            .OnComplete(() => _lockedObject.SetActive(locked));
        if (animates)
            Board.Play(LxSoundId.ShutterCard);
        else
            _roll.Complete();
    }

    public void ClearDisplayState() => _isLocked = null;
}
