using System.Diagnostics.CodeAnalysis;

namespace Vantorra;

/// <summary>Text helpers for names and paths, and the forms in which values appear in log lines.</summary>
public static class VtStringExtensions
{
    internal const string NullText = "[null]";

    /// <summary>The value as a log line shows it: null is spelled out and blank text is quoted.</summary>
    public static string ToLogString(this object? obj, bool wrapInQuotes = false)
    {
        if (obj.IsNull())
            return NullText;

        var text = obj.ToString();
        return wrapInQuotes || string.IsNullOrWhiteSpace(text) ? text.WrapInQuotes() : text;
    }

    /// <summary>Says only whether there is a value; for tokens and ids that must stay out of logs.</summary>
    public static string ToRedactedString(this object? obj, bool wrapInQuotes = false) =>
        obj.IsNull() ? NullText : "[REDACTED]";

    public static string WrapInQuotes(this object? s) => $"\"{s}\"";

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? s) => string.IsNullOrEmpty(s);

    public static bool IsNullOrEmptyOrWhitespace([NotNullWhen(false)] this string? s) => string.IsNullOrWhiteSpace(s);

    [return: NotNullIfNotNull(nameof(input))]
    public static string? RemoveLast(this string? input, string? substring)
    {
        if (input is null || substring is null)
            return input;

        var index = input.LastIndexOf(substring, StringComparison.Ordinal);
        return index < 0 ? input : input.Remove(index, substring.Length);
    }

    [return: NotNullIfNotNull(nameof(input))]
    public static string? ToLowerCaseFirstLetter(this string? input) =>
        string.IsNullOrWhiteSpace(input) ? input : char.ToLowerInvariant(input[0]) + input[1..];

    /// <summary>Splits before every capital letter; a name made only of capitals stays whole.</summary>
    public static string[] SplitByCamelCase(this string input)
    {
        if (input.All(char.IsUpper))
            return [input];

        List<string> parts = [];
        var start = 0;
        for (var i = 1; i < input.Length; i++)
        {
            if (!char.IsUpper(input[i]))
                continue;
            parts.Add(input[start..i]);
            start = i;
        }
        return [.. parts, input[start..]];
    }

    /// <summary>Spaces out a camel-case name: "PlayerName" becomes "Player Name".</summary>
    public static string ToCamelCase(this string input) => string.Join(' ', input.SplitByCamelCase());

    public static string[] GetPathComponents(this string path) =>
        path.Split(
            [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar],
            StringSplitOptions.RemoveEmptyEntries
        );

    public static string PathCombine(this string path1, string path2) => Path.Combine(path1, path2);

    /// <summary>Joins <paramref name="count"/> elements; 0 means all, and a negative count leaves that many out.</summary>
    public static string ToString(this string[] arr, string sep, int startIndex = 0, int count = 0)
    {
        if (count <= 0)
            count = arr.Length + count > 0 ? arr.Length + count : arr.Length;
        return string.Join(sep, arr, startIndex, count);
    }
}
