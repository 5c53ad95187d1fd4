/*
 * Sorts the members of config types by declared type and attributes, and gives them value
 * providers to match. Members that hold entries get EntryValueProvider, which queues references
 * and stores finished entries. Members with a marked converter, and structs that no converter
 * accepts, have their JSON put aside through PostProcessConverter and DelayedValueProvider. These
 * providers share one queue of waiting work. On the root type, keys that match no member go to
 * PrefixedSheetCollector.
 */
using System.Reflection;
using Lexmoor.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace LexmoorSolitaire;

/// <summary>Decides how each member of a config type is read: at once, as a reference, or in the deferred pass.</summary>
internal sealed class ConfigContractResolver<TConfig>(
    PostProcessesHandler queue,
    JsonSerializerSettings settings,
    bool validate
) : ReflectionContractResolver
    where TConfig : BaseConfig
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        // The match is exact, so unknown keys of nested or derived types are not collected.
        if (objectType == typeof(TConfig))
            contract.ExtensionDataSetter = new PrefixedSheetCollector(objectType, queue, settings, validate).Collect;
        return contract;
    }

    /// <summary>
    /// Indexers are left out because they need an argument; properties may be non-public, but
    /// fields must be public.
    /// </summary>
    protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
        [
            .. objectType.GetFields(BindingFlags.Instance | BindingFlags.Public),
            .. objectType
                .GetProperties(AnyInstance)
                .Where(property => property.GetIndexParameters().Length == 0)
                .Select(AsDeclared),
        ];

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var type = member is PropertyInfo declared ? declared.PropertyType : ((FieldInfo)member).FieldType;
        // Value types and strings skip base.CreateProperty and so start without a converter, which
        // leaves IsDeferred to judge them by type alone.
        var property =
            type.IsValueType || type == typeof(string)
                ? new JsonProperty
                {
                    PropertyName = member.Name,
                    PropertyType = type,
                    DeclaringType = member.DeclaringType,
                }
                : base.CreateProperty(member, memberSerialization);
        var access = new ReflectionValueProvider(member);
        property.ValueProvider = access;
        property.Readable = member is not PropertyInfo { CanRead: false };
        property.Writable = member is not PropertyInfo { CanWrite: false };

        // This test comes first, so a member with a marked converter is deferred even if its type
        // holds entries.
        if (IsDeferred(type, property.Converter))
        {
            property.Converter = new PostProcessConverter(property.Converter);
            property.ValueProvider = new DelayedValueProvider(queue, access, settings, validate);
        }
        else if (HoldsEntries(type))
        {
            var byReference = !member.IsDefined(typeof(ConfigOriginalPropertyAttribute));
            var fixedId = member.GetCustomAttribute<IDPropertyAttribute>()?.ID;
            property.ValueProvider = new EntryValueProvider(queue, access, type, byReference, validate, fixedId);
            // When this is false, the deserializer builds a new value and passes it to SetValue;
            // when true, it first asks GetValue, which hands out the placeholders for a
            // collection.
            property.Readable = byReference;
        }
        else if (type == typeof(TagsMask))
            property.ValueProvider = new TagsMasksValueProvider(queue, access, validate);
        return property;
    }

    // Seen through a derived type, a property lacks its private setter.
    private static PropertyInfo AsDeclared(PropertyInfo property) =>
        property.DeclaringType?.GetProperty(property.Name, AnyInstance | BindingFlags.DeclaredOnly) ?? property;

    private static bool HoldsEntries(Type type) =>
        type.IsAssignableTo(typeof(Entry))
        || type.IsAssignableTo(typeof(IEnumerable<Entry>))
        || (
            VtSerializableField.IsNoSchemaDictionaryType(type)
            && type.GenericTypeArguments is [var key, var value]
            && key == typeof(string)
            && value.IsAssignableTo(typeof(Entry))
        );

    /// <summary>
    /// A nullable int counts as a non-primitive struct, so without a matching converter it passes
    /// here, yet a plain 5 is still read at once by PostProcessConverter; only an object or array
    /// waits.
    /// </summary>
    private bool IsDeferred(Type type, JsonConverter? ownConverter) =>
        ownConverter is IPostProcessConverter
        || (
            type is { IsValueType: true, IsPrimitive: false, IsEnum: false }
            && !settings.Converters.Any(converter => converter.CanConvert(type))
        );
}
