namespace Vantorra;

/// <summary>How a field, or a whole record, takes a value from a layer merged over it.</summary>
public enum VtMergeRule
{
    Default,
    Overwrite,
    First,
    Min,
    Max,
}

/// <summary>How an enumeration is written to JSON; the default is as a number.</summary>
public enum EnumEncodeFormat
{
    Default,
    Int,
    Name,
    LowercaseName,
}

/// <summary>What a field's value is expected to satisfy.</summary>
public enum VtValidationRule
{
    None,
    GreaterThan,
    GreaterThanEqual,
    LessThan,
    LessThanEqual,
    IsEnum,
    NotNull,
    NotNullOrEmpty,
    NotNullEmptyOrWhitespace,
}

/// <summary>Marks a class as a record with a schema, and each of its persistent fields.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class SynchronizedAttribute(VtMergeRule rule = VtMergeRule.Default) : Attribute
{
    public VtMergeRule Rule { get; } = rule;
}

/// <summary>Marks a field that is kept on this device only.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LocalAttribute : Attribute;

/// <summary>Gives a field a JSON key other than its name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeAsAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}

/// <summary>Chooses how an enumeration field is written.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EncodeEnumAs(EnumEncodeFormat format) : Attribute
{
    public EnumEncodeFormat Format { get; } = format;
}

/// <summary>Records a validation rule in the field's descriptor, for tools; reading and merging do not check it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ValidateAttribute(VtValidationRule rule, double numberValue = -1) : Attribute
{
    public VtValidationRule Rule { get; } = rule;
    public double NumberValue { get; } = numberValue;
}
