namespace Corvane.Basework;

/// <summary>The player's external identities, which are personal data and so wait for consent.</summary>
public sealed class IdentitySnapshotEvent : AnalyticEvent
{
    public const string EventName = "identitySnapshot";

    public IdentitySnapshotEvent(string? context)
        : base(EventName)
    {
        EventData.AddReadOnly(nameof(context), context);
        HasPiiData = true;
    }

    public string? context => EventData.GetString(nameof(context));

    public IList<IdentityInfo>? identities
    {
        get => EventData.GetRecords(nameof(identities), data => new IdentityInfo(data));
        set => EventData.SetRecords(nameof(identities), value);
    }
}

/// <summary>One external identity of the player.</summary>
public sealed class IdentityInfo(AnalyticDataDict data) : AnalyticDataRecord(data)
{
    public IdentityInfo(string? idType, string? idValue, DateTime idReportedAt)
        : this(ReadOnly((nameof(idType), idType), (nameof(idValue), idValue), (nameof(idReportedAt), idReportedAt))) { }

    public string? idType => Data.GetString(nameof(idType));
    public string? idValue => Data.GetString(nameof(idValue));
    public DateTime idReportedAt => Data.GetDateTime(nameof(idReportedAt))!.Value;
}
