using System.Text.RegularExpressions;

namespace Corvane.Basework;

/// <summary>Keeps credentials out of the log.</summary>
public static partial class Redaction
{
    private const string Mask = "<redacted>";
    private const int ShownCharacters = 4;

    /// <summary>Enough of a long id to tell two apart, and nothing of a short one.</summary>
    public static string Id(string? id) => id?.Length >= ShownCharacters * 4 ? id[..ShownCharacters] + Mask : Mask;

    /// <summary>The text with everything that looks like an access token masked.</summary>
    public static string Tokens(string text) => TokenPattern().Replace(text, Mask);

    [GeneratedRegex(@"eyJ[\w.-]+")]
    private static partial Regex TokenPattern();
}
