using System.Diagnostics.CodeAnalysis;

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

/// <summary>The server's name for a kind of failure.</summary>
public static class ErrorResponseExtensions
{
    public static string ToProtoString(this ErrorResponse response) => Enum.GetName(response) ?? "???";
}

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

/// <summary>A reply that carries the server's verdict.</summary>
public interface ILxServerResponse
{
    LxErrorResult? ErrorResult { get; }
}

/// <summary>The reply of a call whose only result is its verdict, and the base of the replies that bring more.</summary>
public record LxRpcResponse : LxServerRecord, ILxServerResponse
{
    public LxErrorResult? ErrorResultDecoded { get; init; }

    public LxErrorResult? ErrorResult => ErrorResultDecoded;
}

/// <summary>Reads a reply's verdict.</summary>
public static class ServerResponseExtensions
{
    /// <summary>False also without a reply, or without a verdict in it.</summary>
    public static bool Succeeded([NotNullWhen(true)] this ILxServerResponse? response) =>
        response?.ErrorResult is { IsError: false };
}
