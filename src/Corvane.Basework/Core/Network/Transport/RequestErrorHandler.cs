using Motor;
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Describes a failed web request as an exception.</summary>
public class RequestErrorHandler
{
    public BwException HandleWebRequestError(WebRequest request) =>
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

    protected virtual BwException? HandleProtocolError(WebRequest request) => null;
}

/// <summary>The body of the platform service's error replies.</summary>
public sealed record ErrorResponse([property: JsonProperty("errorMessage")] BwErrorMessage? ErrorMessage);

/// <summary>Names the exception after the error in the platform service's reply.</summary>
public sealed class BwRequestErrorHandler : RequestErrorHandler
{
    protected override BwException? HandleProtocolError(WebRequest request)
    {
        try
        {
            return JsonConvert.DeserializeObject<ErrorResponse>(request.Text)?.ErrorMessage is { } error
                ? BwNetworkExceptions.NetworkProtocolError(request.Url, request.StatusCode, request.Text, error)
                : null;
        }
        catch (JsonException error)
        {
            CoreLog.LogWarning(
                "failed to deserialize ErrorResponse from request exception: " + Redaction.Tokens(error.Message)
            );
            return null;
        }
    }
}
