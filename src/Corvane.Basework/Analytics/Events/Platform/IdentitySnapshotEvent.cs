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
