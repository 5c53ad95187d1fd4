using Lexmoor.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace LexmoorSolitaire;

/// <summary>
/// The contracts of the save: those of every other conversion, with the records that the features declare written as
/// members of the save document, each where <see cref="LxSaveSection.Follows"/> puts it.
/// </summary>
internal sealed class LxSaveContracts : ReflectionContractResolver
{
    public static LxSaveContracts Instance { get; } = new();

    /// <summary>The records that the features declare, in the order of the file.</summary>
    public static IReadOnlyList<LxSaveSection> SectionsInFileOrder =>
        [
            .. ((JsonObjectContract)Instance.ResolveContract(typeof(LxPlayerData))).Properties.SelectMany(member =>
                LxFeatures.SaveSections.Where(section => section.Name == member.PropertyName)
            ),
        ];

    // The lists and tables that grow with the player's past are written without a box for each entry.
    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (LxSaveListsWriter.Writes(objectType))
            contract.Converter ??= LxSaveListsWriter.Instance;
        return contract;
    }

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        var properties = base.CreateProperties(type, memberSerialization);
        if (type != typeof(LxPlayerData))
            return properties;
        var ordered = properties.ToList();
        // A record may follow one that another feature declares, so each pass places those whose place is known.
        var waiting = LxFeatures.SaveSections.ToList();
        while (waiting.Count > 0)
        {
            var placed = waiting.RemoveAll(section =>
            {
                var index = ordered.FindIndex(property =>
                    property.PropertyName == (section.Follows ?? LastRecord(ordered))
                );
                if (index < 0)
                    return false;
                ordered.Insert(index + 1, Member(section));
                return true;
            });
            if (placed == 0)
                throw new InvalidOperationException(
                    $"The save has no {waiting[0].Follows} for {waiting[0].Name} to follow."
                );
        }
        return ordered;
    }

    // The stamps close the file; a record without a place goes before them.
    private static string LastRecord(List<JsonProperty> properties) =>
        properties.Last(property => property.PropertyType?.IsAssignableTo(typeof(ISaveModel)) == true).PropertyName!;

    private static JsonProperty Member(LxSaveSection section) =>
        new()
        {
            PropertyName = section.Name,
            UnderlyingName = section.Name,
            PropertyType = section.DataType,
            DeclaringType = typeof(LxPlayerData),
            ValueProvider = new SectionValue(section.Name),
            Readable = true,
            Writable = true,
        };

    private sealed class SectionValue(string name) : IValueProvider
    {
        public object GetValue(object target) => ((LxPlayerData)target).GetSection(name);

        public void SetValue(object target, object? value)
        {
            if (value is ISaveModel record)
                ((LxPlayerData)target).SetSection(name, record);
        }
    }
}
