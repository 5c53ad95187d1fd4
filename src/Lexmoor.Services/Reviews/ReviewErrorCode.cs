using Motor;

namespace Lexmoor.Services;

/// <summary>Why the review service could not do what it was asked.</summary>
public enum ReviewErrorCode
{
    NoError,
    StoreNotFound,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}
