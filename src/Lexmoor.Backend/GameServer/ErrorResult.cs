namespace Lexmoor.Backend;

/// <summary>A named function's verdict.</summary>
internal sealed record ErrorResult(bool IsError, string? ErrorString = null, RpcError? ErrorResponse = null);
