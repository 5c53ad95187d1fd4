namespace Vantorra;

/// <summary>Identifies one run of something that can be waited for.</summary>
public enum VtNotifierId
{
    Undefined = 0,
}
