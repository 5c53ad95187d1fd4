namespace Vantorra;

/// <summary>Gives a field a JSON key other than its name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeAsAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
