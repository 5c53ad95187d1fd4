using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Passes the client library's warnings and errors on to the game's log, and drops its chatter.</summary>
public sealed class LxNakamaLogger : IMetagameLogger
{
    private static readonly VtLogger Logger = new(nameof(GameServerClient));

    public void DebugFormat(string format, params object?[] args) { }

    public void InfoFormat(string format, params object?[] args) { }

    public void WarnFormat(string format, params object?[] args) =>
        Logger.Warn(string.Format(CultureInfo.InvariantCulture, format, args));

    public void ErrorFormat(string format, params object?[] args) =>
        Logger.LogError(string.Format(CultureInfo.InvariantCulture, format, args));
}
