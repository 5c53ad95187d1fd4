/*
 * Choices of log format; Both is a separate value, not combined flags.
 */
namespace LexmoorSolitaire.Cheat;

public enum LogFormat
{
    Plain = 0,
    Json = 1,
    Both = 2,
}
