/*
 * Forwards to the console's class of the same name, so both views share one mapping. The qualifier
 * is needed because this class hides the other.
 */
using Corvane.DebugPanels.Kit;

namespace Corvane.DebugPanels.LogViewer;

/// <summary>The log viewer's icon classes, the console's.</summary>
public static class ConsoleDebugEntryStyleClasses
{
    public static string GetClass(ConsoleEntryType type) => DebugPanels.ConsoleDebugEntryStyleClasses.GetClass(type);

    public static void SetClass(DebugElement element, ConsoleEntryType type) =>
        DebugPanels.ConsoleDebugEntryStyleClasses.SetClass(element, type);
}
