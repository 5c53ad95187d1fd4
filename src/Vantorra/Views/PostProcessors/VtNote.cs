namespace Vantorra;

/// <summary>A remark attached to a node.</summary>
public class VtNote(string notes) : VtEditTimeOnly
{
    public string Notes { get; } = notes;
}
