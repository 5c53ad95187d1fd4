/*
 * Carries out an HttpRequestMessage as a Motor.WebRequest and translates the outcome back into an
 * HttpResponseMessage. Headers and body are copied in before the exchange is sent; afterwards
 * cancellation is checked first, then transport failure, and only then is a response built.
 */
using System.Net;

namespace LexmoorSolitaire;

/// <summary>Sends through the engine, whose rules on offline play and allowed addresses then hold for this client too.</summary>
internal sealed class WebRequestHandler : HttpMessageHandler
{
    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        using var exchange = new Motor.WebRequest($"{request.RequestUri?.AbsoluteUri}", request.Method.Method);
        foreach (var (name, values) in request.Headers.Concat(request.Content?.Headers.AsEnumerable() ?? []))
            exchange.Headers[name] = string.Join(", ", values);
        if (request.Content is { } content)
            exchange.Body = await content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);

        using (cancellationToken.Register(exchange.Abort))
            await exchange.SendAsync().ConfigureAwait(false);
        // Comes before the result check so that an aborted exchange surfaces as a cancellation,
        // the exception type TimeoutHandler catches, and not as an HttpRequestException.
        cancellationToken.ThrowIfCancellationRequested();
        if (exchange.Result is WebResult.ConnectionError or WebResult.DataProcessingError)
            throw new HttpRequestException(exchange.Error);

        var response = new HttpResponseMessage((HttpStatusCode)exchange.StatusCode)
        {
            Content = new ByteArrayContent(exchange.Data),
            RequestMessage = request,
        };
        // Response headers refuse content headers such as Content-Type, so those fall through to
        // the content's own collection.
        foreach (var (name, value) in exchange.ResponseHeaders)
            _ =
                response.Headers.TryAddWithoutValidation(name, value)
                || response.Content.Headers.TryAddWithoutValidation(name, value);
        return response;
    }
}
