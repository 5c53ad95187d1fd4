namespace Corvane.DebugPanels;

public sealed class TypesConsoleNotificationFilter(IReadOnlyList<ConsoleEntryType> types) : IConsoleNotificationFilter
{
    public bool Filter(IConsoleEntry entry) => types.Contains(entry.Type);
}
