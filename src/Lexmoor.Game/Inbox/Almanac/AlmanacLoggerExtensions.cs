/*
 * Tags errors with "Almanac"; a null logger drops the message.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

internal static class AlmanacLoggerExtensions
{
    public static void AlmanacLogError(this IBWLogger? logger, string message) => logger?.LogError(message, "Almanac");
}
