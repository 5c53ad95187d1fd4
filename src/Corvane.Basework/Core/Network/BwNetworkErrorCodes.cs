namespace Corvane.Basework;

/// <summary>The names of the network failures that arise on the client.</summary>
public static class BwNetworkErrorCodes
{
    public const string NET_CONNECTION_ERROR = "NET_CONNECTION_ERROR";
    public const string NET_DATA_PROCESSING_ERROR = "NET_DATA_PROCESSING_ERROR";
    public const string NET_PROTOCOL_ERROR = "NET_PROTOCOL_ERROR";
    public const string BW_ACCOUNT_INFO_NOT_RECEIVED = "BW_ACCOUNT_INFO_NOT_RECEIVED";
    public const string BW_FAILED_TO_CREATE_WEB_REQUEST = "BW_FAILED_TO_CREATE_WEB_REQUEST";
    public const string BW_INVALID_WEB_REQUEST_BODY = "BW_INVALID_POST_BODY";
    public const string BW_INVALID_WEB_REQUEST_URI = "BW_INVALID_POST_URI";
    public const string BW_FAILED_TO_DESERIALIZE_WEB_RESPONSE = "BW_FAILED_TO_DESERIALIZE_WEB_RESPONSE";
    public const string BW_WEB_RESPONSE_NULL = "BW_WEB_RESPONSE_NULL";
    public const string BW_INVALID_JWT_ACCESS_TOKEN = "BW_INVALID_JWT_ACCESS_TOKEN";
}
