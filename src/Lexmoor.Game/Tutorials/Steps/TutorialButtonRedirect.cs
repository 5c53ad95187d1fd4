namespace LexmoorSolitaire;

/// <summary>What dismissing a step's dialog does besides hiding it.</summary>
public enum TutorialButtonRedirect
{
    None,
    LibraryBookshelf,
    GameplayNextLevel,
}
