namespace Vantorra;

/// <summary>A remark on a node of its own.</summary>
public sealed class VtReadMe(string notes) : VtNote(notes)
{
    protected override bool DestroySceneNode => true;
}
