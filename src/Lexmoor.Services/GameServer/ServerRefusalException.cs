/*
 * Carries a refusal as a ServerStatus beside the exception's message, so that a handler can branch
 * on the status instead of the text. FromHttp folds the wider range of HTTP codes into that enum.
 */
namespace Lexmoor.Services;

/// <summary>The game server answered, but with an error.</summary>
public sealed class ServerRefusalException(ServerStatus status, string message) : Exception(message)
{
    public ServerStatus Status { get; } = status;

    public override string ToString() => $"{Status} ({(int)Status}): {Message}";

    /// <summary>
    /// Several codes share one status, so the HTTP code cannot be recovered afterwards: 502 and 504
    /// both give Unavailable (14). A code without an arm, such as 500, becomes Internal (13).
    /// </summary>
    internal static ServerRefusalException FromHttp(int httpStatus, string message) =>
        new(
            httpStatus switch
            {
                400 or 413 => ServerStatus.InvalidArgument,
                401 => ServerStatus.Unauthenticated,
                403 => ServerStatus.PermissionDenied,
                404 => ServerStatus.NotFound,
                409 => ServerStatus.Aborted,
                429 => ServerStatus.ResourceExhausted,
                499 => ServerStatus.Cancelled,
                502 or 503 or 504 => ServerStatus.Unavailable,
                _ => ServerStatus.Internal,
            },
            message
        );
}
