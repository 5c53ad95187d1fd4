using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>How a kick ended; the wait is -1 when the server did not name one.</summary>
public sealed record LxGroupKickRpcResponse(bool KickLimitReached, int SecondsUntilKickAvailable);
