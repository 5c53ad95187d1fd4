/*
 * Pairs a record with the schema used to walk it, so both travel as one value. The constructors
 * funnel into the last one, which refuses a null schema; for a bare instance the schema comes from
 * its runtime type. The instance may be null, so code that needs one reads InstanceNotNull or
 * calls ThrowIfNullInstance first.
 */
namespace Vantorra;

/// <summary>A record, which may be missing, together with its schema.</summary>
public readonly record struct VtSerializableData
{
    public VtSerializableData(object instance)
        : this(instance, (instance ?? throw new ArgumentNullException(nameof(instance))).GetType()) { }

    public VtSerializableData(object? instance, Type type)
        : this(instance, VtSchema.SchemaForTypeNotNull(type)) { }

    public VtSerializableData(object? instance, VtSchema schema)
    {
        Instance = instance;
        Schema = schema ?? throw new ArgumentNullException(nameof(schema));
    }

    public object? Instance { get; }
    public VtSchema Schema { get; }
    public object InstanceNotNull => Instance ?? throw new NullReferenceException(nameof(Instance));

    public static VtSerializableData CreateInstance(Type type) => CreateInstance(VtSchema.SchemaForTypeNotNull(type));

    public static VtSerializableData CreateInstance(VtSchema schema) => new(schema.CreateInstance(), schema);

    public static VtSerializableData CreateNullInstance(Type type) => new(null, type);

    public static VtSerializableData CreateNullInstance(VtSchema schema) => new(null, schema);

    public bool IsNullInstance() => Instance is null;

    public void ThrowIfNullInstance()
    {
        if (IsNullInstance())
            throw new InvalidOperationException($"Null game data instance: {this}");
    }

    public void SetSynchronizedFieldsToDefault() => Schema.SetSynchronizedFieldsToDefaults(InstanceNotNull);

    /// <summary>
    /// Compares the instances alone: one record paired with two schemas is equal to itself, and two
    /// null instances of different types are equal too. GetHashCode must keep to the same rule.
    /// </summary>
    public bool Equals(VtSerializableData other) => Equals(Instance, other.Instance);

    public override int GetHashCode() => Instance?.GetHashCode() ?? 0;

    public override string ToString() => $"{nameof(Instance)}: {Instance}; {nameof(Schema)}: {Schema.ToLogString()}";
}
