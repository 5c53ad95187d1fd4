namespace LexmoorSolitaire;

/// <summary>Why a name was refused.</summary>
public enum InputError
{
    None = 0,
    LengthMin = 1,
    LengthMax = 2,
    SpecialCharacter = 3,
    Filtered = 4,
    DefaultName = 5,
}
