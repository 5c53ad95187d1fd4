namespace Corvane.Basework;

/// <summary>Describes a POST.</summary>
public sealed class RequestBuilderHttpPost<T>(string url)
    : RequestBuilderWithBody<T, RequestBuilderHttpPost<T>>("POST", url);
