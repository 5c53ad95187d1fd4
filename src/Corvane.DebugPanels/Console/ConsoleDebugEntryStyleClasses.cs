using Corvane.DebugPanels.Kit;

namespace Corvane.DebugPanels;

/// <summary>The icon class of each kind of console entry.</summary>
public static class ConsoleDebugEntryStyleClasses
{
    public static readonly IReadOnlyList<ConsoleEntryType> ConsoleEntryTypeValues = Enum.GetValues<ConsoleEntryType>();

    public static string GetClass(ConsoleEntryType entryType) =>
        entryType switch
        {
            ConsoleEntryType.Error or ConsoleEntryType.Exception => "debug-panel-console-entry-icon-error",
            ConsoleEntryType.Warning => "debug-panel-console-entry-icon-warning",
            ConsoleEntryType.Verbose => "debug-panel-console-entry-icon-verbose",
            _ => throw new ArgumentOutOfRangeException(nameof(entryType)),
        };

    public static void SetClass(DebugElement element, ConsoleEntryType entryType)
    {
        var wanted = GetClass(entryType);
        foreach (var type in ConsoleEntryTypeValues)
        {
            if (GetClass(type) != wanted)
                element.RemoveFromClassList(GetClass(type));
        }
        element.AddToClassList(wanted);
    }
}
