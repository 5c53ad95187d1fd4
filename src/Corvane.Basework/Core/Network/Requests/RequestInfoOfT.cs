namespace Corvane.Basework;

/// <summary>A request whose reply is read as <typeparamref name="T"/>.</summary>
public sealed class RequestInfo<T>(string method, string url) : RequestInfo(method, url);
