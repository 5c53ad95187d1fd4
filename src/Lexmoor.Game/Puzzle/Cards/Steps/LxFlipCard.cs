namespace LexmoorSolitaire;

/// <summary>
/// Turns a card over: the side going down turns away by <see cref="RotationDirection"/> about both axes, and the other
/// turns in from the opposite angles. On the flat stage a turn about X or Y is a squash, so the card shrinks towards
/// its middle and grows back with its other side up.
/// </summary>
public sealed class LxFlipCard : CustomTweenkitAnimation
{
    private readonly LxGameTilePanel _card;

    public LxFlipCard(LxGameTilePanel card) => (_card, Duration) = (card, 0.05f);

    public enum FlipToDirection
    {
        FaceUp = 0,
        FaceDown = 1,
    }

    public FlipToDirection FlipTo { get; private set; }

    /// <summary>Degrees about X and Y that a side turns through on its half of the flip.</summary>
    public Vector2 RotationDirection { get; init; } = new(90, 90);

    public void Prepare(FlipToDirection direction) => FlipTo = direction;

    protected override Tween Build()
    {
        var endsFaceUp = FlipTo == FlipToDirection.FaceUp;
        return Tween.Progress(Duration, t => _card.ShowSide(t < 0.5f != endsFaceUp, AnglesAt(t))).SetEase(Ease.Linear);
    }

    /// <summary>The turn of the side that shows at <paramref name="t"/>: away over the first half, back over the second.</summary>
    internal Vector2 AnglesAt(float t) =>
        t < 0.5f ? RotationDirection * (t * 2) : -RotationDirection * ((1 - Math.Min(t, 1)) * 2);
}
