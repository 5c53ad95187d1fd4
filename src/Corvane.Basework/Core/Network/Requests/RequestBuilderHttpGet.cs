namespace Corvane.Basework;

/// <summary>Describes a GET.</summary>
public sealed class RequestBuilderHttpGet<T>(string url) : RequestBuilderBase<T, RequestBuilderHttpGet<T>>("GET", url);
