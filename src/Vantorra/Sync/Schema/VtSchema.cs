/*
 * Reflects over a record class to find which fields persist and how names and keys lead to them.
 * SchemaForType is the way in: it asks VtSchemaCache first, and otherwise lets IsSchemaType judge
 * the type before the private constructor builds a schema. The constructor takes each field from
 * MarkedFields, turns it into a VtSerializableField in Describe and indexes it in AddField. The
 * field tables are filled only there and do not change afterwards.
 */
using System.Reflection;

namespace Vantorra;

/// <summary>The persistent fields of a record type, found once from its attributes.</summary>
public sealed class VtSchema
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Type[] VtSyncDocRefParam = [typeof(VtSyncDocumentRef)];

    private readonly OrderedDictionary<string, VtSerializableField> _fields = [];
    private readonly Dictionary<string, VtSerializableField> _fieldsWithKeys = [];

    private VtSchema(Type schemaType)
    {
        SchemaType = schemaType;
        MergeRule = RuleOf(schemaType);
        HasDefaultConstructor = schemaType.GetConstructor(Type.EmptyTypes) is not null;
        HasConstructorTakingSyncDocReference = schemaType.GetConstructor(VtSyncDocRefParam) is not null;
        foreach (var member in MarkedFields(schemaType))
            AddField(Describe(member));
    }

    public Type SchemaType { get; }
    public VtMergeRule MergeRule { get; }
    public bool HasDefaultConstructor { get; }
    public bool HasConstructorTakingSyncDocReference { get; }

    /// <summary>By declared name: the type's own fields in declaration order, then those it inherits.</summary>
    public IReadOnlyDictionary<string, VtSerializableField> Fields => _fields;

    /// <summary>
    /// Holds only the fields with a custom key; the others are found in Fields alone.
    /// </summary>
    public IReadOnlyDictionary<string, VtSerializableField> FieldsWithKeys => _fieldsWithKeys;

    public static VtSchema? SchemaForType(Type? type)
    {
        if (VtSchemaCache.IsNonSchemaType(type))
            return null;
        return VtSchemaCache.GetSchema(type)
            ?? (IsSchemaType(type) ? VtSchemaCache.AddSchema(type, new VtSchema(type)) : null);
    }

    public static VtSchema SchemaForTypeNotNull(Type type) =>
        SchemaForType(type)
        ?? throw new VtUnsupportedTypeException(
            type,
            "Class and at least one field must have the [Synchronized] or [Local] attribute, and the class must have a "
                + "public default constructor or one taking a VtDocumentReference parameter."
        );

    public static bool CanCreateInstance(Type type) =>
        type.GetConstructor(Type.EmptyTypes) is not null || type.GetConstructor(VtSyncDocRefParam) is not null;

    /// <summary>
    /// A declared name wins over a custom key, and null means that neither matches. For
    /// VtIntAverage, both CumulativeSum and T lead to the same field.
    /// </summary>
    public VtSerializableField? TryGetFieldForNameOrKey(string nameOrKey) =>
        _fields.GetValueOrDefault(nameOrKey) ?? _fieldsWithKeys.GetValueOrDefault(nameOrKey);

    /// <summary>
    /// Throws KeyNotFoundException when neither a name nor a key matches.
    /// </summary>
    public VtSerializableField GetFieldForNameOrKey(string nameOrKey) =>
        _fields.GetValueOrDefault(nameOrKey) ?? _fieldsWithKeys[nameOrKey];

    /// <summary>
    /// Needs a public parameterless constructor, so check HasDefaultConstructor first;
    /// CanCreateInstance also accepts a type that has only the constructor taking a
    /// VtSyncDocumentRef.
    /// </summary>
    public object CreateInstance() => Activator.CreateInstance(SchemaType)!;

    /// <summary>Gives every persistent field, local ones too, the value that a new record has.</summary>
    public void SetSynchronizedFieldsToDefaults(object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        // A subclass is refused too, because its fields and defaults may differ from those
        // described here.
        if (instance.GetType() != SchemaType)
            throw new VtUnexpectedTypeError(instance.GetType(), SchemaType);

        // Made anew on each call, so that two reset records do not share reference values such as
        // a nested counter.
        var fresh = CreateInstance();
        foreach (var field in _fields.Values)
            field.SetValue(instance, field.GetValue(fresh));
    }

    public override string ToString() =>
        $"{nameof(SchemaType)}: {SchemaType.Name}, {nameof(MergeRule)}: {MergeRule}, FieldsCount: {_fields.Count}";

    // Answers without building the schema, so that record types may refer to themselves and to each other.
    private static bool IsSchemaType(Type type)
    {
        // The attribute may sit on a base class: VtStatCounter qualifies through VtCounterBase,
        // and its marked fields Bank and Offset come from VtSyncCounter.
        if (type.IsDefined(typeof(SynchronizedAttribute), inherit: true) && CanCreateInstance(type))
            return MarkedFields(type).Any();

        // Remembered so that SchemaForType can return null for this type without reflecting again.
        VtSchemaCache.AddNonSchemaType(type);
        return false;
    }

    private static VtMergeRule RuleOf(Type type) =>
        type.GetCustomAttribute<SynchronizedAttribute>(inherit: true)?.Rule ?? VtMergeRule.Default;

    private static IEnumerable<FieldInfo> MarkedFields(Type type)
    {
        // A type does not list the private fields of its bases, so each base is asked too.
        for (var walked = type; walked is not null; walked = walked.BaseType)
        {
            foreach (var field in walked.GetFields(InstanceFields))
            {
                if (field.IsDefined(typeof(SynchronizedAttribute)) || field.IsDefined(typeof(LocalAttribute)))
                    yield return field;
            }
        }
    }

    private VtSerializableField Describe(FieldInfo member)
    {
        var element = VtSerializableField.ElementTypeOf(member.FieldType);
        // Only the declared type is known here, so a counter field must name a concrete class such
        // as VtStatCounter, not VtSyncCounter.
        if (element.IsAbstract)
        {
            throw new NotSupportedException(
                $"Field element type cannot be an {(element.IsInterface ? "interface" : "abstract class")} because the field scheme "
                    + $"cannot be known.  Type: {SchemaType.FullName}; Field: {member.Name}; Field Type: {element.FullName}"
            );
        }

        // A field whose element is the class that declares it counts as a record at once, and the
        // default rule is passed for it instead of the class's own.
        if (element == member.DeclaringType)
            return new VtSerializableField(member, hasSyncSchema: true, VtMergeRule.Default);
        var isRecord = IsSchemaType(element);
        return new VtSerializableField(member, isRecord, isRecord ? RuleOf(element) : VtMergeRule.Default);
    }

    private void AddField(VtSerializableField field)
    {
        // Inherited public and protected fields turn up again when their base is walked; the
        // indexer replaces the earlier entry in its place, where Add would throw.
        _fields[field.Name] = field;
        if (field.HasCustomKey)
            _fieldsWithKeys[field.Key] = field;
    }
}
