namespace Corvane.Basework.DebugPanels;

/// <summary>Shortens texts for display.</summary>
public static class StringHelper
{
    public static string StartString(string? value, int length, string? overflow = null)
    {
        if (value is null)
            return "";
        if (value.Length <= length)
            return value;
        return value[..Math.Max(0, length)] + overflow;
    }

    /// <summary>A secret on screen: its length and last four characters only.</summary>
    public static string Masked(string? secret) =>
        string.IsNullOrEmpty(secret) ? ""
        : secret.Length <= 4 ? new string('•', secret.Length)
        : $"•••• {secret[^4..]} ({secret.Length} characters)";
}
