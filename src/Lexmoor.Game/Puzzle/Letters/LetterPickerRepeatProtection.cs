namespace LexmoorSolitaire;

/// <summary>Whether a letter may come three times in a row.</summary>
public enum LetterPickerRepeatProtection
{
    None = 0,
    AvoidTriples = 1,
}
