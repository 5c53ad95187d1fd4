namespace Vantorra;

/// <summary>A component meant for developers, which removes itself, or its whole node, on waking.</summary>
public class VtEditTimeOnly : VtPostProcessor
{
    protected virtual bool DestroySceneNode => false;

    public override VtValidationResult PostProcess()
    {
        (DestroySceneNode ? Node : (SceneObject)this).DestroyNow();
        return VtValidationResult.Corrected;
    }
}
