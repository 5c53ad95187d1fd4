namespace Vantorra;

/// <summary>Records a validation rule in the field's descriptor, for tools; reading and merging do not check it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ValidateAttribute(VtValidationRule rule, double numberValue = -1) : Attribute
{
    public VtValidationRule Rule { get; } = rule;
    public double NumberValue { get; } = numberValue;
}
