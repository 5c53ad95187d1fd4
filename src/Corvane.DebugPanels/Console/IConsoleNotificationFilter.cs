namespace Corvane.DebugPanels;

/// <summary>Decides which entries pop up a toast.</summary>
public interface IConsoleNotificationFilter
{
    bool Filter(IConsoleEntry entry);
}
