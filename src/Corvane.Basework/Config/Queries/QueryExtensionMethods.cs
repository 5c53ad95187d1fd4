using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>The text of a query in analytics events, where variables are plain JSON values.</summary>
public static class QueryExtensionMethods
{
    private static readonly JsonSerializerSettings Plain = new(
        NetworkHelper.CreateDefaultJsonSerializerSettings(formatIndented: false)
    )
    {
        NullValueHandling = NullValueHandling.Include,
    };

    public static string ToJsonForAnalytics(this QueryParams queryParams) =>
        JsonConvert.SerializeObject(queryParams, Plain);

    public static string ToJsonForAnalytics(this EndpointQuery endpointQuery) =>
        JsonConvert.SerializeObject(endpointQuery, Plain);
}
