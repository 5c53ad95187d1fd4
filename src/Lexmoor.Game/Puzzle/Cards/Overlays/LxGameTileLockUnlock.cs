namespace LexmoorSolitaire;

/// <summary>The shutter of a card that closes and opens as turns pass.</summary>
public sealed class LxGameTileLockUnlock : VtPanel
{
    private const float RolledUp = 0.08f;
    private const float RollSeconds = 0.4f;

    private readonly Node _lockedObject;
    private Tween? _roll;

    // Null until the shutter has been shown, and again after a flight: the next state is then taken without a move.
    private bool? _isLocked;

    public LxGameTileLockUnlock()
    {
        _lockedObject = Kit.Overlay().On(BoardArt.ShutterClosed);
        _lockedObject.Pivot = Anchor.Top;
        Kit.Layout(this, Kit.Overlay(_lockedObject, Kit.Picture(BoardArt.ShutterOpen, 148, 40).At(Anchor.Top, y: -10)));
    }

    public void SetDisplay(bool locked, LxCardLocation location)
    {
        if (location != LxCardLocation.Tableau || _isLocked == locked)
            return;
        var animates = _isLocked is not null;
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
