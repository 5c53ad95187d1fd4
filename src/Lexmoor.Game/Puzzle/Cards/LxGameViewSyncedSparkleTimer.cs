namespace LexmoorSolitaire;

/// <summary>Lets the keys and locks of one colour glint together, one colour after another.</summary>
public sealed class LxGameViewSyncedSparkleTimer(params LxCardHolderPanel[] holders) : Component
{
    private const float SecondsBetweenPulses = 2.2f;

    private static readonly HashSet<LxTileType> LockAndKeyTypes = [LxTileType.key, LxTileType.keylock];
    private static readonly LxKeyLockType[] AllValues = Enum.GetValues<LxKeyLockType>();

    private readonly List<LxKeyLockPanel?> _pieces = [];
    private Action<LxGameTilePanel>? _collect;
    private int _colorIndex;

    public LxKeyLockType CurrentColor => AllValues[_colorIndex];

    // A list and a collector kept for the life of the board, as this runs every few seconds of a level.
    public void PulseAndCycle()
    {
        _pieces.Clear();
        _collect ??= card => _pieces.Add(card.Node.ActiveSelf ? card.KeyOrLock : null);
        foreach (var holder in holders)
            holder.PerformTileTypeOperation(_collect, LockAndKeyTypes);

        foreach (var piece in _pieces)
        {
            if (piece is not null && piece.Type == CurrentColor)
                piece.EmitSparkleGlint();
        }
        if (!_pieces.Exists(static piece => piece?.Type is not null))
            return;
        do _colorIndex = (_colorIndex + 1) % AllValues.Length;
        while (!HasPieceOf(CurrentColor));
    }

    private bool HasPieceOf(LxKeyLockType color)
    {
        foreach (var piece in _pieces)
        {
            if (piece?.Type == color)
                return true;
        }
        return false;
    }

    protected override void OnStart()
    {
        _colorIndex = Dice.Looks.Next(AllValues.Length);
        Tween.Wait(SecondsBetweenPulses).SetLoops(Tween.Forever).OnStepComplete(PulseAndCycle).SetOwner(Node);
    }
}
