namespace LexmoorSolitaire;

/// <summary>The ways in which a call can fail on the server.</summary>
public enum ErrorResponse
{
    MissingRequestParameter,
    InvalidRequestParameter,
    NotFound,
    Unauthorized,
    InternalError,
}
