/*
 * Keeps an identity's type, value and report time as entries of its data; the constructor takes
 * the keys from its parameter names, so those must match the property names.
 */
namespace Corvane.Basework;

/// <summary>One external identity of the player.</summary>
public sealed class IdentityInfo(AnalyticDataDict data) : AnalyticDataRecord(data)
{
    public IdentityInfo(string? idType, string? idValue, DateTime idReportedAt)
        : this(ReadOnly((nameof(idType), idType), (nameof(idValue), idValue), (nameof(idReportedAt), idReportedAt))) { }

    public string? idType => Data.GetString(nameof(idType));
    public string? idValue => Data.GetString(nameof(idValue));
    public DateTime idReportedAt => Data.GetDateTime(nameof(idReportedAt))!.Value;
}
