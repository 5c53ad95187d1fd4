/*
 * Builds records from document nodes, the reverse of the writing half of this class.
 * DeserializeSyncDocument starts at the root schema, and DeserializeDictionary matches members to
 * fields and sets their values. DeserializedChild then chooses by type between a nested record, an
 * array, a dictionary without a schema and a plain value, and calls itself again for what they
 * contain. The path is shared by the whole walk and cleared at its start, so a failure can be
 * logged with its place before the exception goes on.
 */
using System.Collections;

namespace Vantorra;

public partial class VtSerializer<TDict, TArray, TNode>
{
    private readonly VtRecordPath _deserializationPath = new();

    /// <summary>Builds a record; members that no field matches are ignored, and fields without a member keep their initial value.</summary>
    public object DeserializeSyncDocument(VtSchema schema, TDict data)
    {
        ArgumentNullException.ThrowIfNull(schema);
        ArgumentNullException.ThrowIfNull(data);
        if (!schema.HasDefaultConstructor)
        {
            throw new NotSupportedException(
                "Scheme has no default constructor.  Use the Deserialize() version that takes a VtSyncDocumentRef parameter."
            );
        }

        _deserializationPath.Clear();
        try
        {
            return DeserializeDictionary(schema, data);
        }
        catch
        {
            VtDebug.LogErrorDetails($"Error deserializing {_deserializationPath}");
            throw;
        }
    }

    /// <summary>
    /// Matches exact types, with enumerations as the one open group; a type outside the list
    /// throws. Enum names are read without regard to case, and Enum.ToObject turns the resulting
    /// int back into a value of the enum type.
    /// </summary>
    protected internal virtual object? DeserializeValueType(TNode? node, Type type) =>
        type switch
        {
            _ when type == typeof(int) => Util.DeserializeInt(node),
            _ when type == typeof(float) => Util.DeserializeFloat(node),
            _ when type == typeof(VtCreatedAt) => Util.DeserializeCreatedAt(node),
            _ when type == typeof(VtUpdatedAt) => Util.DeserializeUpdatedAt(node),
            _ when type == typeof(DateTimeOffset) => Util.DeserializeDateTimeOffset(node),
            _ when type == typeof(DateTime) => Util.DeserializeDateTime(node),
            _ when type == typeof(bool) => Util.DeserializeBool(node),
            _ when type == typeof(Version) => Util.DeserializeVersion(node),
            _ when type == typeof(TimeSpan) => Util.DeserializeTimeSpan(node),
            _ when type == typeof(string) => Util.DeserializeString(node),
            _ when type == typeof(double) => Util.DeserializeDouble(node),
            _ when type == typeof(long) => Util.DeserializeLong(node),
            { IsEnum: true } => Enum.ToObject(type, Util.DeserializeEnum(node, type, ignoreCase: true)),
            _ => throw new VtUnsupportedTypeException(type),
        };

    /// <summary>Visits the members of a map with their keys as the dictionary type has them; a bad enumeration key is logged and skipped.</summary>
    internal void IterateEntries(
        Type dictionaryType,
        TDict data,
        string operation,
        string badKeyMessage,
        Action<object, string, TNode> visit
    )
    {
        var keyType = dictionaryType.GenericTypeArguments[0];
        if (keyType != typeof(string) && !keyType.IsEnum)
            throw new NotSupportedException(
                $"Generic dictionary must have string or enum keys; Found {dictionaryType}"
            );

        Util.IterateDictionary(
            data,
            (name, node) =>
            {
                object? key = name;
                // A string key skips the parse and is passed on as it stands. For an enum key
                // type, "red" finds the member Red, and visit receives both that member and the
                // raw name.
                if (!keyType.IsEnum || Enum.TryParse(keyType, name, ignoreCase: true, out key))
                {
                    visit(key, name, node);
                    return;
                }

                var error = new InvalidDataException(
                    $"{badKeyMessage}{name.ToLogString(wrapInQuotes: true)} for type {keyType.ToLogString()}"
                );
                // The document model decides: true means the error was logged and the loop goes on
                // without this entry, false ends the read with the exception.
                if (!Util.TryLogErrorInsteadOfThrow(error, operation))
                    throw error;
            }
        );
    }

    private static T Expect<T>(TNode? node)
        where T : class => node as T ?? throw new VtUnexpectedTypeError(node, typeof(T));

    private object DeserializeDictionary(VtSchema schema, TDict data)
    {
        var record = schema.CreateInstance();
        _deserializationPath.Enter(schema.SchemaType);
        Util.IterateDictionary(
            data,
            (key, node) =>
            {
                // A field answers to its name and to its key, so if the data holds both, the
                // member visited later overwrites the earlier one.
                if (schema.TryGetFieldForNameOrKey(key) is not { } field)
                    return;
                _deserializationPath.MoveTo(field.Key);
                field.SetValue(
                    record,
                    field.IsIndexed ? DeserializeElements(field, node) : DeserializeElement(field, node)
                );
            }
        );
        // Not reached when a member throws. That leaves the record types on the path for the
        // message in DeserializeSyncDocument, and the next call clears them.
        _deserializationPath.Leave();
        return record;
    }

    private IList? DeserializeElements(VtSerializableField field, TNode node)
    {
        if (Util.IsNull(node))
            return null;

        var array = Expect<TArray>(node);
        // The container must start at full size because the loop assigns by index: three nodes
        // give a list of three defaults, which are then replaced one by one.
        var container = field.CreateIndexedContainer(Util.GetArrayLength(array), setSizeToCapacity: true);
        for (var i = 0; i < container.Count; i++)
        {
            _deserializationPath.MoveTo(field.Key, i);
            container[i] = DeserializeElement(field, Util.GetElementAtIndex(i, array));
        }
        return container;
    }

    private object? DeserializeElement(VtSerializableField field, TNode node)
    {
        // A nested record may be stored as text inside the document, so a string node is parsed
        // into a node of its own before the schema is applied.
        if (field.HasSyncSchema && Util.IsString(node))
            node = Util.DeserializeDictionary(Util.DeserializeString(node));
        return DeserializedChild(node, field.ElementType);
    }

    private object? DeserializedChild(TNode node, Type type)
    {
        // The schema is tried first. A record type whose node is not a map, such as a null or a
        // number, reads as null without an error, whereas Expect below throws for a node of the
        // wrong kind.
        if (VtSchema.SchemaForType(type) is { } schema)
            return node is TDict data ? DeserializeDictionary(schema, data) : null;
        if (type.IsArray)
            return DeserializeArray(type, Expect<TArray>(node));
        return VtSerializableField.IsNoSchemaDictionaryType(type)
            ? DeserializeNoSchemaDictionary(type, Expect<TDict>(node))
            : DeserializeValueType(node, type);
    }

    private Array DeserializeArray(Type arrayType, TArray nodes)
    {
        // Reached for arrays inside another container. For an int[][] field, DeserializeElements
        // handles the outer array and this method builds each int[]. It does not move the path, so
        // an error here shows the outer index.
        var elementType = VtSerializableField.ElementTypeOf(arrayType);
        var array = Array.CreateInstance(elementType, Util.GetArrayLength(nodes));
        for (var i = 0; i < array.Length; i++)
            array.SetValue(DeserializedChild(Util.GetElementAtIndex(i, nodes), elementType), i);
        return array;
    }

    private IDictionary DeserializeNoSchemaDictionary(Type dictionaryType, TDict data)
    {
        var map = (IDictionary)Activator.CreateInstance(dictionaryType)!;
        var valueType = dictionaryType.GenericTypeArguments[1];
        // Entries are assigned by key, so with enum keys "Red" and "red" land on the same entry
        // and the later one stays.
        IterateEntries(
            dictionaryType,
            data,
            nameof(DeserializeNoSchemaDictionary),
            "Invalid enum dict key: ",
            (key, _, node) => map[key] = DeserializedChild(node, valueType)
        );
        return map;
    }
}
