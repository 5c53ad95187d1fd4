namespace LexmoorSolitaire;

/// <summary>How far the player has come with a book; saves store the number.</summary>
public enum LxLostWordBookState
{
    Locked,
    Unlocked,
    AwaitingCompletion,
    Complete,
}
