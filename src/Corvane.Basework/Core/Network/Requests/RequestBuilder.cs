namespace Corvane.Basework;

/// <summary>Starts the description of a request whose reply is read as a given type.</summary>
public static class RequestBuilder
{
    public static RequestBuilderHttpGet<T> CreateHttpGet<T>(string url) => new(url);

    public static RequestBuilderHttpPost<T> CreateHttpPost<T>(string url) => new(url);

    public static RequestBuilderHttpPut<T> CreateHttpPut<T>(string url) => new(url);
}
