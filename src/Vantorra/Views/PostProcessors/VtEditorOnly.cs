namespace Vantorra;

/// <summary>Marks a node that tooling strips from a scene; the running game leaves it alone.</summary>
public sealed class VtEditorOnly : VtPostProcessor
{
    public override PostProcessOptions Options => PostProcessOptions.BuildTime;

    public override VtValidationResult PostProcess()
    {
        Node.DestroyNow();
        return VtValidationResult.Corrected;
    }
}
