namespace Vantorra;

/// <summary>Destroys its node, and other objects with it.</summary>
public sealed class VtDestroyer(params SceneObject[] others) : VtPostProcessor
{
    public override VtValidationResult PostProcess()
    {
        Node.DestroyNow();
        foreach (var other in others)
            other.DestroyNow();
        return VtValidationResult.Corrected;
    }
}
