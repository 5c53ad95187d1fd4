namespace LexmoorSolitaire;

/// <summary>Turns a card over: one side narrows to an edge, and the other widens from it.</summary>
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

    public void Prepare(FlipToDirection direction) => FlipTo = direction;

    protected override Tween Build()
    {
        var endsFaceUp = FlipTo == FlipToDirection.FaceUp;
        return Tween
            .Progress(Duration, t => _card.ShowSide(t < 0.5f != endsFaceUp, turnedBy: 180 * Math.Min(t, 1 - t)))
            .SetEase(Ease.Linear);
    }
}
