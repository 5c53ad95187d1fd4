namespace Vantorra;

/// <summary>How an enumeration is written to JSON; the default is as a number.</summary>
public enum EnumEncodeFormat
{
    Default,
    Int,
    Name,
    LowercaseName,
}
