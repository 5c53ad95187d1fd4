using Motor;
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Reads the age-data plug-in's JSON; what cannot be read counts as the service's internal error.</summary>
internal static class AgeDataResultFactory
{
    public static AgeDataResult CreateFromJson(string? jsonResult)
    {
        if (string.IsNullOrWhiteSpace(jsonResult))
            throw new ArgumentException("JSON result cannot be null or whitespace", nameof(jsonResult));
        try
        {
            var json = AgeJson.Read<JsonAgeDataResult>(jsonResult) ?? throw new JsonException("The result is null");
            return new(
                Parse<AgeDataResponseStatus>(json.ResponseStatus) ?? AgeDataResponseStatus.INTERNAL_ERROR,
                Parse<AgeDataUserStatus>(json.UserStatus),
                json.AgeLower,
                json.AgeUpper,
                json.UserId,
                AgeJson.ParseDate(json.MostRecentApprovalDate)
            );
        }
        catch (JsonException error)
        {
            Log.Error($"Failed to parse JSON result: {error.Message}. JSON: {jsonResult}");
            return new(AgeDataResponseStatus.INTERNAL_ERROR);
        }
    }

    private static T? Parse<T>(string? name)
        where T : struct, Enum => Enum.TryParse<T>(name, out var value) ? value : null;

    private sealed record JsonAgeDataResult(
        string? ResponseStatus,
        string? UserStatus,
        int? AgeLower,
        int? AgeUpper,
        string? UserId,
        string? MostRecentApprovalDate
    );
}
