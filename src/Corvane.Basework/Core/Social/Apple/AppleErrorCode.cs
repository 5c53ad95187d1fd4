namespace Corvane.Basework;

/// <summary>Why the system's sign-in failed.</summary>
public enum AppleErrorCode
{
    Unknown = 1000,
    Canceled,
    InvalidResponse,
    NotHandled,
    Failed,
}
