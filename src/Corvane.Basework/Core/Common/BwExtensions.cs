namespace Corvane.Basework;

/// <summary>The spellings in which enumeration values are reported.</summary>
public static class BwExtensions
{
    public static string ToLowerInvariant(this Enum value) => value.ToString().ToLowerInvariant();

    /// <summary>Turns app_start into appStart, and LevelStart into levelStart.</summary>
    public static string ToCamelCase(this Enum value) =>
        string.Concat(
            value
                .ToString()
                .Split('_')
                .Select(
                    (word, index) =>
                        word.Length == 0
                            ? ""
                            : (index == 0 ? char.ToLowerInvariant(word[0]) : char.ToUpperInvariant(word[0])) + word[1..]
                )
        );
}
