/*
 * Wraps a reflected field with the settings that its attributes give, worked out once in the
 * constructor so that later reads and writes need no attribute lookup. An array or list field
 * counts as indexed, and ElementType then describes its elements. GetValue and SetValue handle the
 * field as a whole, while the index methods go through Elements, which checks that the field is
 * indexed and its container is not null. Accessors taking an instance reject a null one with the
 * field's description in the message.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Vantorra;

/// <summary>Describes one persistent field of a record type, and reads and writes it on an instance.</summary>
public sealed class VtSerializableField
{
    private readonly FieldInfo _info;

    internal VtSerializableField(FieldInfo member, bool hasSyncSchema, VtMergeRule defaultRule)
    {
        // Must come first: Name, FieldType and IsArray read through it, and the error message and
        // the assignments below use them.
        _info = member;
        var synchronized = member.GetCustomAttribute<SynchronizedAttribute>();
        LocalOnly = member.IsDefined(typeof(LocalAttribute));
        if (synchronized is not null && LocalOnly)
            throw new InvalidOperationException(
                $"Incompatible attributes on Field {Name}.  Cannot be both [Local] and [Synchronized]."
            );

        var validate = member.GetCustomAttribute<ValidateAttribute>();
        IsNotNull = member.IsDefined(typeof(NotNullAttribute));
        MergeRule = synchronized?.Rule ?? defaultRule;
        ValidationRule = validate?.Rule ?? VtValidationRule.None;
        ValidationNumber = validate?.NumberValue ?? -1;
        HasSyncSchema = hasSyncSchema;
        // Without [SerializeAs] the key is the field's own name, which is what makes HasCustomKey
        // false.
        Key = member.GetCustomAttribute<SerializeAsAttribute>() is { } serializeAs
            ? serializeAs.Key ?? throw new InvalidOperationException("Invalid [SerializeAs] attribute on field.")
            : Name;
        EnumEncodeFormat = member.GetCustomAttribute<EncodeEnumAs>()?.Format ?? EnumEncodeFormat.Default;
        ElementType = ElementTypeOf(FieldType);
        // Arrays implement IList<T> too, so they are ruled out here and IsArray and IsList are
        // never both true. An int[] field has ElementType int, IsArray true and IsList false.
        IsList = !IsArray && IsListType(FieldType, out _);
    }

    public string Name => _info.Name;
    public string Key { get; }
    public bool HasCustomKey => Key != Name;
    public Type FieldType => _info.FieldType;

    /// <summary>The type of the elements of an array or list; for any other field, its own type.</summary>
    public Type ElementType { get; }

    /// <summary>Whether the element type is itself a record.</summary>
    public bool HasSyncSchema { get; }

    public bool IsArray => FieldType.IsArray;
    public bool IsList { get; }
    public bool IsIndexed => IsArray || IsList;
    /// <summary>
    /// Looks at the element type, so a List&lt;Dictionary&lt;string, int&gt;&gt; field counts as
    /// well as a plain dictionary field.
    /// </summary>
    public bool IsNoSchemaDictionary => IsNoSchemaDictionaryType(ElementType);
    public bool IsReadonly => _info.IsInitOnly;
    public bool LocalOnly { get; }
    public bool IsNotNull { get; }
    public EnumEncodeFormat EnumEncodeFormat { get; }
    public VtMergeRule MergeRule { get; }
    public VtValidationRule ValidationRule { get; }
    public double ValidationNumber { get; }

    public static bool IsListType(Type type, [NotNullWhen(true)] out Type? elementType)
    {
        // The type itself goes in front because GetInterfaces leaves it out when it is an
        // interface: IList<int> is found directly, List<int> through the interface it implements,
        // and both give int.
        elementType = type.GetInterfaces()
            .Prepend(type)
            .FirstOrDefault(t => IsInstanceOf(t, typeof(IList<>)))
            ?.GenericTypeArguments[0];
        return elementType is not null;
    }

    public static bool IsNoSchemaDictionaryType(Type type) => IsInstanceOf(type, typeof(Dictionary<,>));

    public object? GetValue(object? instance) => _info.GetValue(Require(instance, "getting value of field"));

    public void SetValue(object? instance, object? value) =>
        _info.SetValue(Require(instance, "setting value of field"), value);

    public bool IsNullValue(object? instance) => GetValue(instance) is null;

    public int GetCount(object? instance) =>
        Elements(Require(instance, "getting count of field"), "get count of").Count;

    public object? GetValueAtIndex(int index, object? instance) =>
        Elements(Require(instance, "getting value of indexed field"), "get element on")[index];

    /// <summary>Replaces an element; a list also takes the index just past its end, and grows.</summary>
    public void SetValueAtIndex(object? instance, int index, object? value)
    {
        var elements = Elements(Require(instance, "setting value of indexed field"), "set element on");
        // With three elements in a list, index 2 replaces, index 3 appends through Insert, and
        // index 4 makes Insert throw. An array cannot grow, so an index past its end throws from
        // the indexer.
        if (IsArray || index < elements.Count)
            elements[index] = value;
        else
            elements.Insert(index, value);
    }

    /// <summary>A new array, or a new plain list, for this field.</summary>
    public IList CreateIndexedContainer(int capacity, bool setSizeToCapacity)
    {
        if (IsArray)
            return Array.CreateInstance(ElementType, capacity);

        // The argument's runtime type picks the List<T> constructor. For capacity 3, an array
        // gives a list that already holds three default elements, and the number gives an empty
        // list with room for three.
        var listType = typeof(List<>).MakeGenericType(ElementType);
        object argument = setSizeToCapacity ? Array.CreateInstance(ElementType, capacity) : capacity;
        return (IList)Activator.CreateInstance(listType, [argument])!;
    }

    public override string ToString() =>
        HasCustomKey ? $"Name: {Name}, Key: {Key}, FieldType: {FieldType}" : $"Name: {Name}, FieldType: {FieldType}";

    internal static Type ElementTypeOf(Type type) => IsListType(type, out var element) ? element : type;

    private static bool IsInstanceOf(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private object Require(object? instance, string action) =>
        instance ?? throw new InvalidOperationException($"Null instance {action}; {this}");

    private IList Elements(object instance, string action)
    {
        if (!IsIndexed)
            throw new InvalidOperationException($"Field is not indexed; {this}");
        // The cast needs a value that implements the non-generic IList, as arrays and List<T> do.
        return (IList?)_info.GetValue(instance)
            ?? throw new NullReferenceException($"Attempt to {action} null array or list for field; {this}");
    }
}
