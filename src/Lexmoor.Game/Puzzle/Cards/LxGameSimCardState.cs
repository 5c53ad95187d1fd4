namespace LexmoorSolitaire;

/// <summary>Whether a card is still in the game, and if not, whether it counted toward the win.</summary>
public enum LxGameSimCardState
{
    InPlay = 0,
    Goal = 1,
    Destroyed = 2,
}
