/*
 * Names the failures the client can meet: plain strings for those that arise on the client, and
 * records pairing a name with its HTTP status for those the platform service replies with. Code
 * that handles a failure tells it by name, as DefaultRetryPolicy does with UNAUTHORIZED, so
 * changing a value changes behaviour as well as log texts.
 */
namespace Corvane.Basework;

/// <summary>The names of the network failures that arise on the client.</summary>
public static class BwNetworkErrorCodes
{
    public const string NET_CONNECTION_ERROR = "NET_CONNECTION_ERROR";
    public const string NET_DATA_PROCESSING_ERROR = "NET_DATA_PROCESSING_ERROR";
    public const string NET_PROTOCOL_ERROR = "NET_PROTOCOL_ERROR";
    public const string BW_ACCOUNT_INFO_NOT_RECEIVED = "BW_ACCOUNT_INFO_NOT_RECEIVED";
    public const string BW_FAILED_TO_CREATE_WEB_REQUEST = "BW_FAILED_TO_CREATE_WEB_REQUEST";
    /// <summary>
    /// The text differs from the field's name here and in the next constant, so compare with the
    /// constant and not with a string typed from its name.
    /// </summary>
    public const string BW_INVALID_WEB_REQUEST_BODY = "BW_INVALID_POST_BODY";
    public const string BW_INVALID_WEB_REQUEST_URI = "BW_INVALID_POST_URI";
    public const string BW_FAILED_TO_DESERIALIZE_WEB_RESPONSE = "BW_FAILED_TO_DESERIALIZE_WEB_RESPONSE";
    public const string BW_WEB_RESPONSE_NULL = "BW_WEB_RESPONSE_NULL";
    public const string BW_INVALID_JWT_ACCESS_TOKEN = "BW_INVALID_JWT_ACCESS_TOKEN";
}

/// <summary>An error name of the platform service, with the HTTP status it comes with.</summary>
public sealed record ServerErrorCode(string Code, int HttpCode);

/// <summary>The error names that the platform service puts in its replies.</summary>
public static class ServerErrorCodes
{
    /// <summary>
    /// Three names share status 400, so the status alone does not tell them apart; Code does.
    /// </summary>
    public static readonly ServerErrorCode BAD_HEADERS = new("BAD_HEADERS", 400);
    public static readonly ServerErrorCode INVALID_PAYLOAD = new("INVALID_PAYLOAD", 400);
    public static readonly ServerErrorCode ACCOUNT_DOES_NOT_EXIST = new("ACCOUNT_DOES_NOT_EXIST", 400);
    /// <summary>
    /// DefaultRetryPolicy compares a failure's name with this Code before it lets a request with a
    /// token provider go out again.
    /// </summary>
    public static readonly ServerErrorCode UNAUTHORIZED = new("UNAUTHORIZED", 401);
    public static readonly ServerErrorCode FORBIDDEN = new("FORBIDDEN", 403);
    public static readonly ServerErrorCode NOT_FOUND = new("NOT_FOUND", 404);
    public static readonly ServerErrorCode CONFLICT = new("CONFLICT", 409);
    public static readonly ServerErrorCode INTERNAL_ERROR = new("INTERNAL_ERROR", 500);
    public static readonly ServerErrorCode UNIMPLEMENTED_ERROR = new("UNIMPLEMENTED_ERROR", 501);
}
