using Motor;

namespace Corvane.Basework;

/// <summary>Sends analytics requests to a full address with the app token, once each.</summary>
public interface IAnalyticNetworkService
{
    WebRequest Post(
        string url,
        IReadOnlyDictionary<string, string>? additionalHeaders,
        string bodyData,
        Action<WebRequest>? onComplete
    );

    WebRequest Put(
        string url,
        IReadOnlyDictionary<string, string>? additionalHeaders,
        string bodyData,
        Action<WebRequest>? onComplete
    );

    WebRequest Get(string url, IReadOnlyDictionary<string, string>? additionalHeaders, Action<WebRequest>? onComplete);
}
