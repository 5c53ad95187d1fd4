namespace Vantorra;

/// <summary>Chooses how an enumeration field is written.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EncodeEnumAs(EnumEncodeFormat format) : Attribute
{
    public EnumEncodeFormat Format { get; } = format;
}
