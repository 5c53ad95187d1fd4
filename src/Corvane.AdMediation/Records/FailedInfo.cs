using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>A failure in its raw form: the SDK's error, or the exception that the library caught.</summary>
public sealed record FailedInfo(AdNetworkError? MaxErrorInfo, Exception? InternalErrorInfo = null);
