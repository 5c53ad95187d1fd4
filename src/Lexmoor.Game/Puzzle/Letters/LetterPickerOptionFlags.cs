namespace LexmoorSolitaire;

/// <summary>What a picker should know about the card that needs a letter.</summary>
[Flags]
public enum LetterPickerOptionFlags
{
    None = 0,

    /// <summary>Every letter is equally likely.</summary>
    UseEvenWeighting = 1,

    /// <summary>The card is from the draw pile.</summary>
    UseDefaultDrawCardWeighting = 2,

    /// <summary>The card is a draw-pile card that the player bought.</summary>
    UseImprovedDrawCardWeighting = 4,
    NoLowConsonantOrVowelCatchup = 8,

    /// <summary>The only card at hand is a vowel, so the next letter must not be one.</summary>
    ForceLowVowelCatchup = 16,

    /// <summary>The only card at hand is a consonant, so the next letter must not be one.</summary>
    ForceLowConsonantCatchup = 32,
}
