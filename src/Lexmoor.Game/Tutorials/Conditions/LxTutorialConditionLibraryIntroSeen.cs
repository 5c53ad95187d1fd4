namespace LexmoorSolitaire;

/// <summary>The player has been to the library.</summary>
public sealed class LxTutorialConditionLibraryIntroSeen()
    : LxTutorialPlayerCondition(() => Player.Library.PlayerHasVisitedLibrary);
