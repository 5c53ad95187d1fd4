/*
 * Holds a named list of on/off switches and keeps a stored list in step with a template. Groups
 * are built from names or from an enum's members; Set changes one switch, and Reconcile passes
 * both lists to MatchNames, which FilterCriteria also uses for its groups.
 */
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The switches for one aspect of a filter.</summary>
public sealed class FilterCriteriaGroup
{
    [JsonProperty("name")]
    public string Name { get; init; } = "";

    [JsonProperty("items", Required = Required.DisallowNull)]
    public List<FilterCriteriaItem> Items { get; init; } = [];

    public static FilterCriteriaGroup Of(string groupName, IEnumerable<string> itemNames) =>
        new() { Name = groupName, Items = [.. itemNames.Select(name => new FilterCriteriaItem { Name = name })] };

    public static FilterCriteriaGroup AsFilterGroup<T>(string groupName)
        where T : struct, Enum => Of(groupName, Enum.GetNames<T>());

    public void Set(string itemName, bool value)
    {
        if (Items.Find(item => item.Name == itemName) is { } found)
            found.Enabled = value;
        else
            VtDebug.LogError($"Item not found in filter criteria: {Name}.{itemName}");
    }

    public void Reconcile(FilterCriteriaGroup templateGroup) =>
        MatchNames(Items, templateGroup.Items, item => item.Name);

    /// <summary>
    /// Kept entries hold their order and state, and new ones follow: stored A, B against template
    /// B, C becomes B, C.
    /// </summary>
    internal static void MatchNames<T>(List<T> stored, List<T> template, Func<T, string> nameOf)
    {
        var wanted = template.Select(nameOf).ToHashSet();
        stored.RemoveAll(entry => entry is null || !wanted.Contains(nameOf(entry)));
        // Copied before adding, because the lazy query reads the list being extended.
        stored.AddRange([.. template.ExceptBy(stored.Select(nameOf), nameOf)]);
    }
}
