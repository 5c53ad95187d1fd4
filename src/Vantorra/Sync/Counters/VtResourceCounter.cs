namespace Vantorra;

/// <summary>A counter that never reads below zero.</summary>
public sealed class VtResourceCounter : VtSyncCounter
{
    public override bool AllowNegative => false;
}
