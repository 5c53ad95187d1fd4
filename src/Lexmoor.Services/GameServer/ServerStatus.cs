namespace Lexmoor.Services;

/// <summary>Why the game server refused a request; the numbers are gRPC's.</summary>
public enum ServerStatus
{
    Cancelled = 1,
    InvalidArgument = 3,
    NotFound = 5,
    PermissionDenied = 7,
    ResourceExhausted = 8,
    FailedPrecondition = 9,
    Aborted = 10,
    Internal = 13,
    Unavailable = 14,
    Unauthenticated = 16,
}
