namespace Vantorra;

/// <summary>A component with a logger of its own, whose set-up is checked when it wakes.</summary>
public abstract class VtFixture : Component
{
    protected VtFixture() => Logger = new VtLogger(GetType().Name);

    protected VtLogger Logger { get; }

    /// <summary>Runs the checks and logs a failure instead of throwing. What is not on the stage yet is not checked.</summary>
    public VtValidationResult Validate()
    {
        if (!IsAttached || !Node.IsWithin(Stage.Root))
            return VtValidationResult.Valid;

        try
        {
            DoValidate();
            return VtValidationResult.Valid;
        }
        catch (Exception e)
        {
            Logger.LogError(e, this);
            return VtValidationResult.Invalid;
        }
    }

    protected sealed override void OnAwake()
    {
        Validate();
        DoAwake();
    }

    /// <summary>Throws when something that the constructor cannot guarantee is wrong.</summary>
    protected virtual void DoValidate() { }

    /// <summary>Runs once, when the node first becomes active on the stage.</summary>
    protected virtual void DoAwake() { }
}
