/*
 * Walks a record's schema and writes its fields into a new document map. SerializeSyncData goes
 * through the fields and hands arrays and lists to SerializeElements, which calls SerializeElement
 * per item; that method either recurses for a nested record or passes a plain value to
 * SerializeObject. The node operations come from Util, so the walk does not depend on a document
 * format. Serialize sets the options and clears the path before the walk, and the methods below it
 * read or update both at any depth.
 */
using System.Collections;

namespace Vantorra;

/// <summary>Turns records into documents and back by walking their schemas; one instance serves one thread.</summary>
public partial class VtSerializer<TDict, TArray, TNode>(IVtSerializationUtil<TDict, TArray, TNode> util)
    where TDict : class, TNode
    where TArray : class, TNode
    where TNode : class
{
    private readonly VtRecordPath _serializationPath = new();

    public IVtSerializationUtil<TDict, TArray, TNode> Util { get; } = util;
    /// <summary>
    /// Holds the options of the latest Serialize call, so that nested records are filtered by the
    /// same choice as the root.
    /// </summary>
    public VtSerializeOptions Options { get; private set; }

    public TDict Serialize(VtSerializableData syncData, VtSerializeOptions options)
    {
        syncData.ThrowIfNullInstance();
        _serializationPath.Clear();
        Options = options;
        try
        {
            return SerializeSyncData(syncData);
        }
        catch
        {
            VtDebug.LogErrorDetails($"Error serializing {_serializationPath}");
            throw;
        }
    }

    /// <summary>
    /// Null is written for strings, versions and value types, which covers an empty int?; a null of
    /// another type falls through to the exception. Enum members go through Convert.ToInt32, which
    /// throws for a value outside the int range.
    /// </summary>
    protected virtual TNode SerializeObject(object? value, Type valueType, EnumEncodeFormat enumFormat) =>
        value switch
        {
            null when valueType == typeof(string) || valueType == typeof(Version) || valueType.IsValueType =>
                Util.SerializeNull(),
            Version version => Util.SerializeVersion(version),
            TimeSpan duration => Util.SerializeTimeSpan(duration),
            VtCreatedAt createdAt => Util.SerializeCreatedAt(createdAt),
            VtUpdatedAt updatedAt => Util.SerializeUpdatedAt(updatedAt),
            int number => Util.SerializeInt(number),
            float number => Util.SerializeFloat(number),
            DateTimeOffset time => Util.SerializeDateTimeOffset(time),
            DateTime time => Util.SerializeDateTime(time),
            bool flag => Util.SerializeBool(flag),
            string text => Util.SerializeString(text),
            double number => Util.SerializeDouble(number),
            long number => Util.SerializeLong(number),
            IDictionary map => SerializeNoSchemaDictionary(map),
            Enum member => Util.SerializeEnum(Convert.ToInt32(member), member.GetType(), enumFormat),
            _ => throw new VtUnsupportedTypeException(value?.GetType() ?? valueType),
        };

    private TDict SerializeSyncData(VtSerializableData data)
    {
        var result = Util.CreateDictionary();
        _serializationPath.Enter(data.Schema.SchemaType);
        foreach (var field in data.Schema.Fields.Values)
        {
            _serializationPath.MoveTo(field.Key);
            // A null field is left out of the document, so on reading it keeps the value its
            // constructor gave it.
            if (field.GetValue(data.Instance) is not { } value || !IsWanted(field))
                continue;

            // A single nested record goes under its declared name; reading accepts the name and the key alike.
            if (field.IsIndexed)
                Util.AddToDictionary(field.Key, SerializeElements(field, (IList)value), result);
            else
                Util.AddToDictionary(
                    field.HasSyncSchema ? field.Name : field.Key,
                    SerializeElement(field, value),
                    result
                );
        }
        // Skipped when a field throws, which keeps the failing place on the path for the message
        // in Serialize.
        _serializationPath.Leave();
        return result;
    }

    // Masks rather than HasFlag, which boxes both sides in the game as it is compiled: this is asked for every field.
    private bool IsWanted(VtSerializableField field) =>
        Has(field.IsReadonly ? VtSerializeOptions.ReadonlyFields : VtSerializeOptions.WritableFields)
        && (!field.LocalOnly || Has(VtSerializeOptions.LocalFields));

    /// <summary>
    /// With options 3, read-only and writable fields are on: 3 &amp; 2 is 2, so a writable field
    /// passes, but 3 &amp; 8 is 0, so a local one is left out.
    /// </summary>
    private bool Has(VtSerializeOptions option) => (Options & option) == option;

    private TArray SerializeElements(VtSerializableField field, IList elements)
    {
        var array = Util.CreateArray();
        for (var i = 0; i < elements.Count; i++)
        {
            _serializationPath.MoveTo(field.Key, i);
            Util.AddToArray(SerializeElement(field, elements[i]), array);
        }
        return array;
    }

    private TNode SerializeElement(VtSerializableField field, object? value)
    {
        if (!field.HasSyncSchema)
            return SerializeObject(value, field.ElementType, field.EnumEncodeFormat);
        // A null element still produces a node, so a list of three with a null in the middle is
        // written as three. A nested record uses the schema of the declared element type, even if
        // the value is of a derived class.
        return value is null
            ? Util.SerializeNull()
            : SerializeSyncData(new VtSerializableData(value, field.ElementType));
    }

    private TDict SerializeNoSchemaDictionary(IDictionary map)
    {
        var result = Util.CreateDictionary();
        foreach (DictionaryEntry entry in map)
        {
            // A key that is not a string throws, enum members included.
            var key =
                entry.Key as string ?? throw new NotSupportedException("Dictionary<> fields must have string keys.");
            _serializationPath.MoveTo(key);
            // The declared value type is not known here, so the runtime type of the value selects
            // the schema or the plain form. A null value has no such type and throws.
            var type = entry.Value?.GetType() ?? throw new VtUnsupportedTypeException(null);
            // The field's own enum format is not passed down to map entries, so enum values in a
            // map use the default one. A map inside a map comes back here through SerializeObject.
            var node = VtSchema.SchemaForType(type) is { } schema
                ? SerializeSyncData(new VtSerializableData(entry.Value, schema))
                : SerializeObject(entry.Value, type, EnumEncodeFormat.Default);
            Util.AddToDictionary(key, node, result);
        }
        return result;
    }
}
