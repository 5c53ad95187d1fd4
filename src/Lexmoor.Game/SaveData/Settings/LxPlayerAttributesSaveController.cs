/*
 * Decides whether an incoming campaign may replace the stored one. An accepted value is written to
 * Data, then the config throttle is expired, the save queued and the event tracked; a refused one
 * returns before any of this.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Records the install attribution: the first campaign is final, and "organic" becomes so after a minute.</summary>
public sealed class LxPlayerAttributesSaveController(LxPlayerDataController persist, LxPlayerAttributesData data)
    : LxSaveController<LxPlayerAttributesData>(persist, data)
{
    public const string OrganicAttributionName = "organic";

    private static readonly VtLogger Logger = new VtLogger(nameof(LxPlayerAttributesSaveController)).Create(
        nameof(UpdateUaCampaign)
    );

    public string? GetUaCampaign() => Data.UaCampaignAttribution;

    public void UpdateUaCampaign(string? uaCampaignAttr)
    {
        var stored = GetUaCampaign();
        if (stored is not (null or "" or OrganicAttributionName))
        {
            if (uaCampaignAttr != stored)
                Logger.Log(
                    $"Ignoring new {uaCampaignAttr.ToLogString(true)} attribution. Initial attribution already recorded: {stored.ToLogString(true)}"
                );
            return;
        }
        // The minute runs from the first recording, as the date is set once. With "organic" stored
        // at 12:00:00, a campaign at 12:00:40 replaces it and one at 12:01:10 is dropped.
        var hasDate = Data.UaCampaignDate != default;
        if (
            (stored, uaCampaignAttr) is (OrganicAttributionName, "")
            || (hasDate && Time.LocalNow > Data.UaCampaignDate.AddMinutes(1))
        )
            return;

        // Null and empty both become "organic", so an accepted call never stores an empty value.
        var value = string.IsNullOrEmpty(uaCampaignAttr) ? OrganicAttributionName : uaCampaignAttr;
        Data.UaCampaignAttribution = value;
        if (!hasDate)
            Data.UaCampaignDate = Time.LocalNow;
        // The campaign is a query variable, so the next fetch may well get other configs.
        Persist.App.RemoteConfigService?.ExpireThrottle();
        Logger.Log($"Saving initial UA campaign attribution: {value.ToLogString(true)}.");
        // The fields above were set on Data without Edit, so the save has to be queued here.
        QueueSave();
        Log.Guard(() =>
            Persist.App.Analytics.Track(
                MetadataEventBuilder.Create("clientAttribution", "received", new { uaCampaignAttr = value }).Build()
            )
        );
    }
}
