namespace Lexmoor.Backend;

/// <summary>The ways in which a named function can fail.</summary>
internal enum RpcError
{
    MissingRequestParameter,
    InvalidRequestParameter,
    NotFound,
    Unauthorized,
    InternalError,
}
