/*
 * Handles root keys that match no declared member, using rules found by reflection on the config
 * type. Collect compares a key with the rules, and a match creates an entry, adds it to the marked
 * member's list and registers it with the config. Aggregated items get their contents at once,
 * whereas table rows hold ids and are queued, one process per row. The marked members must already
 * hold lists, since none are created here.
 */
using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>Turns the root's unknown keys into entries of the members whose map or aggregator attribute matches them.</summary>
internal sealed class PrefixedSheetCollector(
    Type configType,
    PostProcessesHandler queue,
    JsonSerializerSettings settings,
    bool validate
)
{
    private const string Contents = nameof(ListEntry<>.Contents);

    private readonly List<(PropertyInfo Member, MapPropertyAttribute Rule)> _maps = Marked<MapPropertyAttribute>(
        configType
    );
    private readonly List<(PropertyInfo Member, AggregatorPropertyAttribute Rule)> _aggregators =
        Marked<AggregatorPropertyAttribute>(configType);

    /// <summary>
    /// One key may match several rules and then yields an entry for each; a key that matches none
    /// is dropped.
    /// </summary>
    public void Collect(object root, string key, object? content)
    {
        var config = (BaseConfig)root;
        foreach (var (member, rule) in _maps)
        {
            if (key.StartsWith(rule.PropertyPrefix, StringComparison.Ordinal))
                EvaluateMapItem(config, member, key, content);
        }
        foreach (var (member, rule) in _aggregators)
        {
            // With prefix Pack and postfix List, the key PackRedList gives the id Red; a map entry
            // keeps the whole key as its id.
            if (
                key.StartsWith(rule.PropertyPrefix, StringComparison.Ordinal)
                && key.EndsWith(rule.PropertyPostfix, StringComparison.Ordinal)
            )
                EvaluateAggregatedItem(
                    config,
                    member,
                    key[rule.PropertyPrefix.Length..^rule.PropertyPostfix.Length],
                    content
                );
        }
    }

    private void EvaluateMapItem(BaseConfig config, PropertyInfo member, string id, object? content)
    {
        var (table, contents) = NewEntry(member, id);
        // The table is registered before its rows are filled, so queued work can already look it
        // up.
        Register(config, member, table);
        // Contents is a list of rows, so its type argument is the container type to build for each
        // row.
        var rowType = contents.PropertyType.GenericTypeArguments[0];
        // Each inner array is one row of ids; rows are queued, and so appended, in document order.
        foreach (
            var row in RequireArray(content).ToObject<List<List<EntryReference>>>(JsonSerializer.Create(settings)) ?? []
        )
            queue.AddProcess(
                new CollectionReferenceResolverPostProcess(
                    contents.GetValue(table)!,
                    new MapEntryInsertProvider(),
                    validate,
                    row,
                    rowType
                )
            );
    }

    private void EvaluateAggregatedItem(BaseConfig config, PropertyInfo member, string id, object? content)
    {
        var (list, contents) = NewEntry(member, id);
        contents.SetValue(list, RequireArray(content).ToObject(contents.PropertyType, JsonSerializer.Create(settings)));
        Register(config, member, list);
    }

    private static (Entry Entry, PropertyInfo Contents) NewEntry(PropertyInfo member, string id)
    {
        // The type argument of the member's list is the entry type to create, which needs a
        // parameterless constructor.
        var type = member.PropertyType.GenericTypeArguments[0];
        var entry = (Entry)Activator.CreateInstance(type)!;
        entry.Id = id;
        return (
            entry,
            type.GetProperty(Contents) ?? throw new InvalidOperationException($"{type.Name} has no {Contents}.")
        );
    }

    private static void Register(BaseConfig config, PropertyInfo member, Entry entry)
    {
        var list =
            member.GetValue(config) as IList ?? throw new InvalidOperationException($"{member.Name} holds no list.");
        list.Add(entry);
        config.AddEntry(entry);
    }

    private static JArray RequireArray(object? content) =>
        content as JArray ?? throw new JsonSerializationException("Expected an array.");

    /// <summary>
    /// Only public properties are searched, and a property yields one pair for each matching
    /// attribute it carries.
    /// </summary>
    private static List<(PropertyInfo, T)> Marked<T>(Type type)
        where T : Attribute =>
        [
            .. type.GetProperties()
                .SelectMany(member => member.GetCustomAttributes<T>(), (member, rule) => (member, rule)),
        ];
}
