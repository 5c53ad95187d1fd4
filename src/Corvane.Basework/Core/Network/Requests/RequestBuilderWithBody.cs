/*
 * Adds the body to the shared options, turning an object into JSON bytes at the time of the call,
 * so an unsuitable object throws here and later changes to it are not sent.
 */
namespace Corvane.Basework;

/// <summary>The options of a request that uploads something.</summary>
public abstract class RequestBuilderWithBody<T, TBuilder>(string method, string url)
    : RequestBuilderBase<T, TBuilder>(method, url)
    where TBuilder : RequestBuilderWithBody<T, TBuilder>
{
    public TBuilder Body(object? body) => Body(NetworkHelper.GetRequestBodyBytes(body));

    public TBuilder Body(byte[] body) => With(request => request.Body = body);
}
