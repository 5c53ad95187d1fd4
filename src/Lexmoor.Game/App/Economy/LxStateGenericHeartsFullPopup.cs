namespace LexmoorSolitaire;

/// <summary>Reports full hearts on the home screen and in the library.</summary>
public sealed class LxStateGenericHeartsFullPopup : LxStateHeartsFullPopup;
