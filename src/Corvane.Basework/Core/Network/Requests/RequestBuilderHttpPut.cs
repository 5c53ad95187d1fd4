namespace Corvane.Basework;

/// <summary>Describes a PUT.</summary>
public sealed class RequestBuilderHttpPut<T>(string url)
    : RequestBuilderWithBody<T, RequestBuilderHttpPut<T>>("PUT", url);
