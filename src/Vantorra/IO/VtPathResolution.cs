namespace Vantorra;

/// <summary>When a typed path is turned into a real one.</summary>
public enum VtPathResolution
{
    Immediate,
    Dynamic,
    PreResolved,
}
