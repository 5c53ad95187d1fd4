/*
 * Holds the verdict of one call, whether read from a reply or made on the client by Failure, so
 * callers check both alike.
 */
namespace LexmoorSolitaire;

/// <summary>The server's verdict on one call.</summary>
public sealed record LxErrorResult : LxServerRecord
{
    public bool IsError { get; init; }
    public string? ErrorString { get; init; }
    public ErrorResponse ErrorResponse { get; init; }

    public static LxErrorResult Failure(ErrorResponse kind, string reason) =>
        new()
        {
            IsError = true,
            ErrorResponse = kind,
            ErrorString = reason,
        };
}
