using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The switches by which the ramp editing tools filter their lists, remembered between runs.</summary>
public sealed class FilterCriteria
{
    public const string PrefStoreKey = "LevelEditor_FilterCriteria";

    [JsonProperty("filterCriteriaGroups", Required = Required.DisallowNull)]
    public List<FilterCriteriaGroup> Groups { get; init; } = [];

    /// <summary>Every switch that exists, turned off.</summary>
    public static FilterCriteria GetFilterTemplate()
    {
        var sizes =
            from width in Enumerable.Range(1, 3)
            from height in Enumerable.Range(1, 3)
            select $"{width}x{height}";
        return new FilterCriteria
        {
            Groups =
            [
                FilterCriteriaGroup.AsFilterGroup<FilterEntityTypes>("Type"),
                FilterCriteriaGroup.Of("Sizes", sizes),
            ],
        };
    }

    public static FilterCriteria Load()
    {
        try
        {
            var criteria =
                JsonConvert.DeserializeObject<FilterCriteria>(Preferences.GetString(PrefStoreKey))
                ?? new FilterCriteria();
            criteria.Reconcile();
            return criteria;
        }
        catch (JsonException)
        {
            return GetFilterTemplate();
        }
    }

    public void Save()
    {
        Preferences.SetString(PrefStoreKey, JsonConvert.SerializeObject(this));
        Preferences.Save();
    }

    public void Set(string groupName, string itemName, bool value)
    {
        if (Groups.Find(group => group.Name == groupName) is { } found)
            found.Set(itemName, value);
        else
            VtDebug.LogError($"Group not found in filter criteria: {groupName}");
    }

    /// <summary>Adds the switches that the template has gained and drops those that it has lost; the rest stay as they are.</summary>
    public void Reconcile()
    {
        var template = GetFilterTemplate().Groups;
        FilterCriteriaGroup.MatchNames(Groups, template, group => group.Name);
        foreach (var group in Groups)
            group.Reconcile(template.First(wanted => wanted.Name == group.Name));
    }
}
