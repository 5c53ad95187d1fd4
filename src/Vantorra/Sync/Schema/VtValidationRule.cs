namespace Vantorra;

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
