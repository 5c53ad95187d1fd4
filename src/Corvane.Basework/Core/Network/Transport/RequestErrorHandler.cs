using Motor;

namespace Corvane.Basework;

/// <summary>Describes a failed web request as an exception.</summary>
public class RequestErrorHandler
{
    public BwException HandleWebRequestError(WebRequest? request) =>
        request is null
            ? BwClientExceptions.ArgumentException("HandleWebRequestError param request: is null")
            : Describe(request);

    protected virtual BwException? HandleProtocolError(WebRequest request) => null;

    private BwException Describe(WebRequest request) =>
        request.Result switch
        {
            WebResult.DataProcessingError => BwNetworkExceptions.NetworkDataProcessingError(request.Url),
            WebResult.ConnectionError => BwNetworkExceptions.NetworkConnectionError(request.Url),
            // The message ends up in logs, and the conflict reply of a link holds another player's token.
            WebResult.ProtocolError => HandleProtocolError(request)
                ?? BwNetworkExceptions.NetworkProtocolError(
                    request.Url,
                    request.StatusCode,
                    request.Text,
                    $"The server returned a protocol error response.\n{request.Error}\n{Redaction.Tokens(request.Text)}"
                ),
            _ => BwClientExceptions.NotImplementedException("HandleWebRequestError unexpected default case"),
        };
}
