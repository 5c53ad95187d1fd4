using Motor;

namespace Corvane.Basework;

/// <summary>The failures of requests, and the functions that word them.</summary>
public static class BwNetworkExceptions
{
    public static BwNetworkConnectionException NetworkConnectionError(string endpoint, string? msg = null) =>
        new(
            At(
                endpoint,
                $"{msg ?? "Failed to communicate with the server."} Reachability: {(Application.IsOffline ? "Offline" : "Online")}"
            )
        );

    public static BwNetworkDataProcessingException NetworkDataProcessingError(string endpoint, string? msg = null) =>
        new(
            At(
                endpoint,
                msg ?? "Error processing data. The request encountered an error when processing the received data."
            )
        );

    public static BwNetworkProtocolException NetworkProtocolError(
        string endpoint,
        long statusCode,
        string response,
        string? msg = null
    ) =>
        NetworkProtocolError(
            endpoint,
            statusCode,
            response,
            new BwErrorMessage(
                BwNetworkErrorCodes.NET_PROTOCOL_ERROR,
                msg
                    ?? "The server returned an error response. The request received an error as defined by the connection protocol."
            )
        );

    public static BwNetworkProtocolException NetworkProtocolError(
        string endpoint,
        long statusCode,
        string response,
        IBwErrorMessage errorMessage
    ) => new(errorMessage.Name, At(endpoint, errorMessage.Message), statusCode, response);

    public static BwAccountInfoNotReceivedException BwAccountInfoNotReceived(string endpoint, string? msg = null) =>
        new(At(endpoint, msg ?? "Accounts information not received."));

    public static BwInvalidWebRequestBodyException BwInvalidWebRequestBody(string? msg = null) =>
        new(msg ?? "Invalid web request body.");

    public static BwInvalidJwtAccessTokenException BwInvalidJwtAccessToken(string? msg = null) =>
        new(msg ?? "Invalid JWT Access Token.");

    public static BwInvalidWebRequesUriException BwInvalidWebRequesUri(string? endpoint, string? msg = null) =>
        new(At(endpoint, msg ?? "Invalid web request uri."));

    private static string At(string? endpoint, string message) => $"{message} Endpoint: {endpoint}";

    /// <summary>No reply came.</summary>
    public sealed class BwNetworkConnectionException(string message)
        : BwException(BwNetworkErrorCodes.NET_CONNECTION_ERROR, message);

    /// <summary>The reply could not be downloaded.</summary>
    public sealed class BwNetworkDataProcessingException(string message)
        : BwException(BwNetworkErrorCodes.NET_DATA_PROCESSING_ERROR, message);

    /// <summary>A failure with an HTTP status.</summary>
    public class BwNetworkHttpException(string name, string message, long statusCode) : BwException(name, message)
    {
        public long StatusCode { get; } = statusCode;
    }

    /// <summary>The server answered with an error status; the name is the server's own when it gave one.</summary>
    public sealed class BwNetworkProtocolException(string name, string message, long statusCode, string responseText)
        : BwNetworkHttpException(name, message, statusCode)
    {
        public string ResponseText { get; } = responseText;
    }

    /// <summary>A successful reply lacked the player or the token.</summary>
    public sealed class BwAccountInfoNotReceivedException(string message)
        : BwException(BwNetworkErrorCodes.BW_ACCOUNT_INFO_NOT_RECEIVED, message);

    /// <summary>The request's body could not be written.</summary>
    public sealed class BwInvalidWebRequestBodyException(string message)
        : BwException(BwNetworkErrorCodes.BW_INVALID_WEB_REQUEST_BODY, message);

    /// <summary>A token lacks a required claim.</summary>
    public sealed class BwInvalidJwtAccessTokenException(string message)
        : BwException(BwNetworkErrorCodes.BW_INVALID_JWT_ACCESS_TOKEN, message);

    /// <summary>The request has no address.</summary>
    public sealed class BwInvalidWebRequesUriException(string message)
        : BwException(BwNetworkErrorCodes.BW_INVALID_WEB_REQUEST_URI, message);
}
