namespace Vantorra;

/// <summary>The base of every config record.</summary>
public class VtConfig
{
    /// <summary>Called once all layers have been read and merged; the place to build lookups.</summary>
    public virtual void OnAfterDeserialize() { }
}
