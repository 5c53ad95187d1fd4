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

    /// <summary>Checks the name as it will be saved, without the blanks around it, so blanks cannot make up the length.</summary>
    public static InputError Check(string? text)
    {
        var name = text?.Trim() ?? "";
        if (name == DefaultGreyedText)
            return InputError.DefaultName;
        if (name.Length <= MinLength)
            return InputError.LengthMin;
        if (name.Length > MaxLength)
            return InputError.LengthMax;
        return SecondaryCharacterValidation.IsMatch(name) ? InputError.None : InputError.SpecialCharacter;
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
