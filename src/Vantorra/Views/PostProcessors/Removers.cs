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

/// <summary>A remark attached to a node.</summary>
public class VtNote(string notes) : VtEditTimeOnly
{
    public string Notes { get; } = notes;
}

/// <summary>A remark on a node of its own.</summary>
public sealed class VtReadMe(string notes) : VtNote(notes)
{
    protected override bool DestroySceneNode => true;
}

/// <summary>Destroys its node at the end of the frame in which it wakes, and says so in the log.</summary>
public sealed class VtDestroyOnAwake : Component
{
    protected override void OnAwake()
    {
        VtDebug.Log($"Destroying on awake: {Node.Name}");
        Node.Destroy();
    }
}
