using System.Text.RegularExpressions;

namespace LexmoorSolitaire;

/// <summary>The rules a display name must keep, before the content filter has its say.</summary>
public static partial class LxPlayerNameCheck
{
    public const string DefaultGreyedText = "Enter nickname";
    public const int MinLength = 2;
    public const int MaxLength = 20;

    /// <summary>The letters A to Z, digits and a few marks; the others could pass for letters of another name.</summary>
    public static readonly Regex SecondaryCharacterValidation = NamePattern();

    /// <summary>Checks the name as it was typed, blanks around it included: they count towards its length, and are
    /// trimmed only when the name is saved.</summary>
    public static InputError Check(string? text)
    {
        if (text == DefaultGreyedText)
            return InputError.DefaultName;
        if (string.IsNullOrWhiteSpace(text) || text.Length <= MinLength)
            return InputError.LengthMin;
        if (text.Length > MaxLength)
            return InputError.LengthMax;
        return SecondaryCharacterValidation.IsMatch(text) ? InputError.None : InputError.SpecialCharacter;
    }

    public static string Message(InputError error) =>
        error switch
        {
            InputError.LengthMin => $"Player Name must be more than {MinLength} characters",
            InputError.LengthMax => $"Player Name cannot be more than {MaxLength} characters",
            InputError.SpecialCharacter => "Player Name cannot use special characters",
            _ => "Player Name cannot be used",
        };

    [GeneratedRegex("^[A-Za-z0-9_ .+$!~#@'^*()/:;,|<>-]*$", RegexOptions.IgnoreCase)]
    private static partial Regex NamePattern();
}
