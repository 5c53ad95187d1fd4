/*
 * Every 2.2 seconds a looping tween calls PulseAndCycle, which collects the key and lock pieces
 * from the holders, makes those of CurrentColor glint and moves _colorIndex on to the next colour
 * present.
 */
namespace LexmoorSolitaire;

/// <summary>Lets the keys and locks of one colour glint together, one colour after another.</summary>
public sealed class LxGameViewSyncedSparkleTimer(params LxCardHolderPanel[] holders) : Component
{
    private const float SecondsBetweenPulses = 2.2f;

    private static readonly HashSet<LxTileType> LockAndKeyTypes = [LxTileType.key, LxTileType.keylock];
    private static readonly LxKeyLockType[] AllValues = Enum.GetValues<LxKeyLockType>();

    private int _colorIndex;

    public LxKeyLockType CurrentColor => AllValues[_colorIndex];

    public void PulseAndCycle()
    {
        var pieces = new List<LxKeyLockPanel?>();
        foreach (var holder in holders)
            holder.PerformTileTypeOperation(
                card => pieces.Add(card.Node.ActiveSelf ? card.KeyOrLock : null),
                LockAndKeyTypes
            );

        foreach (var piece in pieces.Where(piece => piece?.Type == CurrentColor))
            piece?.EmitSparkleGlint();
        // Without a coloured piece the loop below would never end. With one colour present it
        // wraps round to that same colour.
        if (!pieces.Exists(piece => piece?.Type is not null))
            return;
        do _colorIndex = (_colorIndex + 1) % AllValues.Length;
        while (!pieces.Exists(piece => piece?.Type == CurrentColor));
    }

    protected override void OnStart()
    {
        // The random first colour may be absent from the board; the first pulse then shows nothing
        // and only moves on.
        _colorIndex = Dice.Shared.Next(AllValues.Length);
        Tween.Wait(SecondsBetweenPulses).SetLoops(Tween.Forever).OnStepComplete(PulseAndCycle).SetOwner(Node);
    }
}
