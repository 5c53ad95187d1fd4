/*
 * Prints engine log messages to standard error, leaving out kinds below a threshold.
 */
using Motor;

namespace Lexmoor.Desktop;

/// <summary>Writes the engine log to the terminal.</summary>
public static class ConsoleLog
{
    /// <summary>
    /// Each call adds another handler, so calling twice can print a message twice.
    /// </summary>
    public static void Show(LogKind leastKind) =>
        Log.Received += message =>
        {
            if (message.Kind >= leastKind)
                Console.Error.WriteLine(Format(message));
        };

    public static string Format(LogMessage message) => message.ToString();
}
