using System.Text.RegularExpressions;

namespace LexmoorSolitaire;

/// <summary>Turns the shortcodes that players type, such as ":heart:", into the pictures they stand for.</summary>
public sealed partial class LxChatMessageCustomFilter
{
    private readonly Dictionary<string, string> _replacements = [];

    public LxChatMessageCustomFilter(IEnumerable<ReplacementPair> replacements)
    {
        CustomReplacements = [.. replacements];
        foreach (var pair in CustomReplacements)
            _replacements.TryAdd(pair.Key, pair.Value);
    }

    /// <summary>The pairs as configured; where two share a key, the first is the one used.</summary>
    public IReadOnlyList<ReplacementPair> CustomReplacements { get; }

    // The digit 0 is no part of a shortcode.
    [GeneratedRegex(":[A-Za-z1-9_]+:")]
    private static partial Regex CustomFormat { get; }

    /// <summary>The text with every known shortcode replaced; unknown ones stay as typed.</summary>
    public string FilterChatMessage(string message)
    {
        var result = message;
        foreach (Match token in CustomFormat.Matches(message))
            if (_replacements.TryGetValue(token.Value, out var value))
                result = result.Replace(token.Value, value, StringComparison.Ordinal);
        return result;
    }
}
