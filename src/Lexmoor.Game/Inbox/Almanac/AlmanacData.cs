using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>The campaigns of any number of documents, indexed. Of two things with one id, the first counts.</summary>
public sealed class AlmanacData
{
    public static AlmanacData Empty => new();

    public Dictionary<string, Campaign> Campaigns { get; } = [];

    /// <summary>By content type, then by content id.</summary>
    public Dictionary<string, Dictionary<string, CampaignContent>> ContentTypeIndex { get; } = [];
    public Dictionary<string, CampaignContent> ContentIdLookup { get; } = [];

    /// <summary>Adds an object whose values are campaigns. A malformed campaign is skipped; malformed JSON throws.</summary>
    public void AddDocument(string text)
    {
        foreach (var value in VtJsonUtil.ParseAsObject(text).PropertyValues().OfType<JObject>())
        {
            if (TryRead(value) is { CampaignId: { Length: > 0 } id } campaign && Campaigns.TryAdd(id, campaign))
                Index(campaign);
        }
    }

    private static Campaign? TryRead(JObject value)
    {
        try
        {
            return value.ToObject<Campaign>();
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    private void Index(Campaign campaign)
    {
        foreach (var scheduler in campaign.Contents?.Values.OfType<CampaignContentScheduler>() ?? [])
        {
            scheduler.ParentCampaign = campaign;
            foreach (var item in scheduler.ContentSchedulerData?.Values.OfType<CampaignContent>() ?? [])
            {
                item.ParentScheduler = scheduler;
                Index(item);
            }
        }
    }

    private void Index(CampaignContent item)
    {
        if (string.IsNullOrEmpty(item.ContentId))
            return;
        ContentIdLookup.TryAdd(item.ContentId, item);
        if (string.IsNullOrEmpty(item.ContentType))
            return;
        ContentTypeIndex.TryAdd(item.ContentType, []);
        ContentTypeIndex[item.ContentType].TryAdd(item.ContentId, item);
    }
}
