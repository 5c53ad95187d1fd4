namespace Vantorra;

/// <summary>A counter that may be negative.</summary>
public sealed class VtStatCounter : VtSyncCounter
{
    public override bool AllowNegative => true;
}
