namespace LexmoorPrototype;

/// <summary>
/// The cards collected into the cards goal, piling up behind its icon: each card that lands there adds one to the
/// pile, up to a full one, and the pile bounces.
/// </summary>
public sealed class CardGoalAnimator : Component
{
    private const int PileSize = 9;

    // Each card of the pile lies a little askew, so that the corners of those under the icon show.
    private static readonly float[] Tilts = [-14, 11, -6, 16, -10, 5, -17, 9, -3];

    private readonly Animator _animator;

    /// <summary>The card pictures of the pile, the lowest first.</summary>
    public readonly Image[] Cards;

    public int VisibleCards { get; private set; }

    public CardGoalAnimator()
    {
        var cards = Enumerable
            .Range(0, PileSize)
            .Select(i =>
                Kit.Picture(Art.DefaultCardBack, 54, 72).At(Anchor.Center, Tilts[i] * 0.3f, -i * 0.6f).Rotated(Tilts[i])
            )
            .ToList();
        Kit.Layout(this, Kit.Overlay(cards));
        Cards = [.. cards.Select(card => card.Get<Image>()!)];
        _animator = Motion.Animator(Node, ("Animate", Motion.Pulse(Node, 1.15f, 0.25f)));
        Initialize();
    }

    /// <summary>The back of the place's cards, which the pile wears.</summary>
    public Sprite Back
    {
        set
        {
            foreach (var card in Cards)
                card.Sprite = value;
        }
    }

    /// <summary>An empty pile, for a new level.</summary>
    public void Initialize()
    {
        VisibleCards = 0;
        foreach (var card in Cards)
            card.Node.SetActive(false);
    }

    /// <summary>A collected card reached the goal: one more card shows while the pile has room, and the pile bounces.</summary>
    public void OnCardLanded()
    {
        if (VisibleCards < Cards.Length)
            Cards[VisibleCards++].Node.SetActive(true);
        _animator.Play("Animate");
    }
}
