/*
 * Adjusts how Json.NET writes VariantEntry.Data and leaves other properties as the base resolver
 * made them.
 */
using System.Reflection;
using Lexmoor.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>Writes an answer with each variant's data embedded as JSON rather than quoted.</summary>
public sealed class DataAsJsonContractResolver : ReflectionContractResolver
{
    public static DataAsJsonContractResolver Instance { get; } = new();

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        // This replaces the converter that the property's attribute names, which would write the
        // text {"a":1} as a quoted, escaped string.
        if (member.DeclaringType == typeof(VariantEntry) && member.Name == nameof(VariantEntry.Data))
            property.Converter = new JsonToStringConverter(serializeAsJson: true);
        return property;
    }
}
