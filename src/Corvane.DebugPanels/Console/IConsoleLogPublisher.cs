using Motor;

namespace Corvane.DebugPanels;

/// <summary>Turns log messages from any thread into console entries on the main one.</summary>
public interface IConsoleLogPublisher
{
    event Action<IConsoleEntry>? Published;

    void OnLogMessageReceived(LogMessage message);
}
