namespace Corvane.DebugPanels;

/// <summary>Keeps console texts short enough for a label.</summary>
public static class ConsoleTextUtility
{
    public const int TextLimitLength = 10000;

    public static string ApplyTextLimit(string text) => text.Length > TextLimitLength ? text[..TextLimitLength] : text;
}
