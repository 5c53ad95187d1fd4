/*
 * Walks a document and a record together, guided by the record's schema, and writes the merged
 * values into the record. MergeInto sets the flavor and starts MergeDictionary, which sends each
 * known key to MergeField; from there lists go through MergeArrayOrList, nested records return to
 * MergeDictionary, and plain values end in MergeValue and VtValueMerge. The snapshot is walked in
 * step with the layer, but only a custom merge acts on it. The path and the flavor are instance
 * state, so one instance can carry only one merge at a time.
 */
using System.Collections;

namespace Vantorra;

/// <summary>Lays a document over a record, field by field; what the document does not name stays as it is.</summary>
public class VtMerger<TDict, TArray, TNode>(
    IVtSerializationUtil<TDict, TArray, TNode> util,
    VtSerializer<TDict, TArray, TNode> serializer
)
    where TDict : class, TNode
    where TArray : class, TNode
    where TNode : class
{
    // The records being merged, innermost on top.
    private readonly Stack<VtSerializableData> _path = new();

    public IVtSerializationUtil<TDict, TArray, TNode> Util { get; } =
        util ?? throw new ArgumentNullException(nameof(util));
    public VtSerializer<TDict, TArray, TNode> Serializer { get; } =
        serializer ?? throw new ArgumentNullException(nameof(serializer));
    public VtMergeDataFlavor DataFlavor { get; set; }

    /// <summary>The record whose members are being merged now; a custom merge sees the record that holds it.</summary>
    public VtSerializableData Parent =>
        _path.TryPeek(out var parent) ? parent : throw new InvalidOperationException("Nothing is being merged");

    /// <summary>Merges layer <paramref name="b"/> into <paramref name="a"/>. A failure leaves the record partly merged.</summary>
    public void MergeInto(VtSerializableData a, TDict? b, VtMergeDataFlavor bFlavor, TDict? aSnapshot = null)
    {
        if (a.Schema is null)
            throw new VtDefaultStructException(typeof(VtSerializableData));
        if (a.IsNullInstance())
            throw new ArgumentException("a is null instance");

        // A merge that threw skipped its pops and left its records on the stack, where
        // GetCurrentPath could still name them until now.
        _path.Clear();
        DataFlavor = bFlavor;
        MergeDictionary(a, new DictSet(b, aSnapshot));
    }

    /// <summary>The record types being merged, innermost first, for error messages.</summary>
    public string GetCurrentPath() =>
        _path.Count == 0 ? "[None]" : string.Join('.', _path.Select(data => data.Schema.SchemaType.Name));

    /// <summary>
    /// Returns the record to store, which is a new one when the wrapped instance is null, so
    /// callers inside a record must write the result back.
    /// </summary>
    private object MergeDictionary(VtSerializableData a, DictSet set)
    {
        VtDebug.ThrowIfDefaultValue(set);
        var schema = a.Schema;
        // Comes before the rule switch and the push: the schema's merge rule does not apply to a
        // custom merge, and Parent still names the holder during OnMerge. For a custom record at
        // the root there is no holder, and Parent throws.
        if (a.Instance is IVtCustomMerge custom)
        {
            custom.OnMerge(ReadWhole(schema, set.Data), DataFlavor, ReadWhole(schema, set.Snapshot));
            return custom;
        }

        // Overwrite resets the record first, so fields that the layer does not name end at their
        // defaults. First returns an existing record untouched. With a null instance both go on to
        // merge into a new record, while Min and Max throw even then, since records have no order.
        switch (schema.MergeRule)
        {
            case VtMergeRule.Overwrite when a.Instance is not null:
                a.SetSynchronizedFieldsToDefault();
                break;
            case VtMergeRule.First when a.Instance is not null:
                return a.Instance;
            case VtMergeRule.Min or VtMergeRule.Max:
                throw new VtMergeException(schema.SchemaType, schema.MergeRule);
        }

        var record = a.Instance ?? schema.CreateInstance();
        if (set.Data is null)
            return record;

        _path.Push(new VtSerializableData(record, schema));
        Util.IterateDictionary(
            set.Data,
            (key, node) =>
            {
                // A key that matches no field is skipped. The snapshot is searched with the same
                // key as the layer.
                if (schema.TryGetFieldForNameOrKey(key) is { } field)
                    MergeField(field, record, node, Util.GetFromDictionary(key, set.Snapshot));
            }
        );
        _path.Pop();
        return record;
    }

    private object? ReadWhole(VtSchema schema, TDict? data) =>
        data is null ? null : Serializer.DeserializeSyncDocument(schema, data);

    private void MergeField(VtSerializableField field, object record, TNode b, TNode? aSnapshot)
    {
        // The layer's node for a list field must be an array, or Cast throws; only the snapshot
        // may be null.
        if (field.IsIndexed)
            MergeArrayOrList(
                field,
                record,
                Cast<TArray>(b, field),
                Util.IsNull(aSnapshot) ? null : Cast<TArray>(aSnapshot, field)
            );
        else
            field.SetValue(record, MergeElement(field, field.GetValue(record), b, aSnapshot));
    }

    private void MergeArrayOrList(VtSerializableField field, object record, TArray b, TArray? aSnapshot)
    {
        var length = Util.GetArrayLength(b);
        int? count = field.IsNullValue(record) ? null : field.GetCount(record);
        // Here the rules compare lengths. Under Min, 2 current items against 3 in the layer keep
        // the current list; under Max, 3 against 2 do. First keeps a list that is not null, even
        // an empty one. A null list gives a null count, which makes both comparisons false, so the
        // layer is used.
        var currentWins = field.MergeRule switch
        {
            VtMergeRule.First => count is not null,
            VtMergeRule.Min => count < length,
            VtMergeRule.Max => count > length,
            _ => false,
        };
        if (currentWins)
            return;

        // Only Min and Max at equal length, such as 3 against 3, compare item by item in the
        // existing list. Otherwise the old items are dropped and a container of the layer's length
        // takes their place.
        var mergesInPlace = field.MergeRule is VtMergeRule.Min or VtMergeRule.Max && count == length;
        if (!mergesInPlace)
            field.SetValue(record, field.CreateIndexedContainer(length, setSizeToCapacity: true));

        var snapshotLength = aSnapshot is null ? 0 : Util.GetArrayLength(aSnapshot);
        for (var i = 0; i < length; i++)
        {
            // The snapshot may be shorter than the layer: with 2 items against 3, index 2 merges
            // without one.
            var snapshot = aSnapshot is not null && i < snapshotLength ? Util.GetElementAtIndex(i, aSnapshot) : null;
            var merged = MergeElement(
                field,
                field.GetValueAtIndex(i, record),
                Util.GetElementAtIndex(i, b),
                snapshot,
                i
            );
            field.SetValueAtIndex(record, i, merged);
        }
    }

    private object? MergeElement(VtSerializableField field, object? a, TNode b, TNode? aSnapshot, int index = -1)
    {
        // A nested record follows the merge rule of its own schema; field.MergeRule is not
        // consulted on this branch.
        if (field.HasSyncSchema)
        {
            var record = a is null ? VtSerializableData.CreateInstance(field.ElementType) : new VtSerializableData(a);
            var layer = Cast<TDict>(b, field, index);
            var snapshot = Util.IsNull(aSnapshot) ? null : Cast<TDict>(aSnapshot, field, index);
            return MergeDictionary(record, new DictSet(layer, snapshot));
        }

        // Adds the path, the field and both value types to these two failures, which MergeValue
        // has no field to describe. Others, such as VtMergeException, pass through unchanged.
        try
        {
            return MergeValue(field.ElementType, a, b, aSnapshot, field.MergeRule);
        }
        catch (Exception e) when (e is VtUnsupportedTypeException or InvalidCastException)
        {
            var problem =
                e is InvalidCastException ? "Invalid Cast" : $"Unsupported ElementType ({field.ElementType.Name})";
            throw new InvalidDataException(
                $"{problem} - Path: {GetCurrentPath()}.{field.Name}; FieldType: {field.FieldType.Name}; A={a?.GetType().Name ?? "null"}; B={b.GetType().Name}",
                e
            );
        }
    }

    private object? MergeValue(Type type, object? a, TNode b, TNode? aSnapshot, VtMergeRule rule)
    {
        // Without a current value there is nothing to compare, so Min, Max and First read the
        // layer's value just as Overwrite does.
        if (rule == VtMergeRule.Overwrite || a is null)
            return type.IsEnum ? throw new VtUnsupportedTypeException(type) : Serializer.DeserializeValueType(b, type);

        return VtSerializableField.IsNoSchemaDictionaryType(type)
            ? MergeNoSchemaDictionary(type, a, b, aSnapshot, rule)
            : VtValueMerge.Choose(a, Serializer.DeserializeValueType(b, type), rule);
    }

    /// <summary>
    /// Changes the current dictionary in place and touches only the keys that the layer names.
    /// Under the default rule, a=1, b=2 merged with b=5, c=3 gives a=1, b=5, c=3.
    /// </summary>
    private IDictionary MergeNoSchemaDictionary(Type type, object? a, TNode b, TNode? aSnapshot, VtMergeRule rule)
    {
        var target = (IDictionary)(a ?? Activator.CreateInstance(type)!);
        var valueType = type.GenericTypeArguments[1];
        var snapshot = Util.IsNull(aSnapshot) ? null : (TDict)aSnapshot;
        // The non-generic indexer returns null for a missing key, so a new entry reaches
        // MergeEntry without a current value.
        Serializer.IterateEntries(
            type,
            (TDict)b,
            nameof(MergeNoSchemaDictionary),
            "Invalid dict enum key: ",
            (key, name, node) =>
                target[key] = MergeEntry(valueType, target[key], node, Util.GetFromDictionary(name, snapshot), rule)
        );
        return target;
    }

    private object? MergeEntry(Type type, object? a, TNode b, TNode? aSnapshot, VtMergeRule rule)
    {
        // A missing entry is wrapped as a null instance together with its schema, and
        // MergeDictionary then creates the record.
        if (VtSchema.SchemaForType(type) is { } schema)
            return MergeDictionary(new VtSerializableData(a, schema), new DictSet(b as TDict, aSnapshot as TDict));
        // MergeArrayOrList needs a field to store its container in, and a dictionary value has
        // none.
        if (VtSerializableField.IsListType(type, out _))
            throw new NotSupportedException("Dictionary cannot have values that are arrays or Lists.");

        return VtSerializableField.IsNoSchemaDictionaryType(type)
            ? MergeNoSchemaDictionary(type, a, b, aSnapshot, rule)
            : MergeValue(type, a, b, aSnapshot, rule);
    }

    private T Cast<T>(TNode node, VtSerializableField field, int index = -1)
        where T : class =>
        node as T
        ?? throw new VtUnexpectedTypeError(
            node,
            typeof(T),
            $"; Schema={GetCurrentPath()}; Child={field.Name}{(index < 0 ? "" : $"[{index}]")}"
        );

    /// <summary>One place in the layer, and the same place in the snapshot.</summary>
    private readonly record struct DictSet(TDict? Data, TDict? Snapshot);
}
