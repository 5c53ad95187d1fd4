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

/// <summary>Lets its node wake and then deactivates it.</summary>
public sealed class VtStartDisabled() : VtStartActivity(false);

/// <summary>Activates its node.</summary>
public sealed class VtStartEnabled() : VtStartActivity(true);

/// <summary>Replaces a label's sample text by its starting text, or by none.</summary>
public sealed class VtStartWithText(Label label, string? startWith = null) : VtPostProcessor
{
    public override VtValidationResult PostProcess()
    {
        label.Text = startWith ?? "";
        return VtValidationResult.Corrected;
    }
}
