namespace Vantorra;

/// <summary>Puts its node into a given state of activity.</summary>
public abstract class VtStartActivity(bool active) : VtPostProcessor
{
    public override VtValidationResult PostProcess()
    {
        if (Node.ActiveSelf == active)
            return VtValidationResult.Valid;

        Node.SetActive(active);
        return VtValidationResult.Corrected;
    }
}
