/*
 * Reads the body of a protocol error as an ErrorResponse and builds the exception from the error
 * inside. A null result makes the base class build its general exception instead.
 */
using Motor;
using Newtonsoft.Json;

namespace Corvane.Basework;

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
            // The parser's message can quote the body, so it is redacted before logging.
            CoreLog.LogWarning(
                "failed to deserialize ErrorResponse from request exception: " + Redaction.Tokens(error.Message)
            );
            return null;
        }
    }
}
