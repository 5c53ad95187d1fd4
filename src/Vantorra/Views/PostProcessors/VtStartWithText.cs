namespace Vantorra;

/// <summary>Replaces a label's sample text by its starting text, or by none.</summary>
public sealed class VtStartWithText(Label label, string? startWith = null) : VtPostProcessor
{
    public override VtValidationResult PostProcess()
    {
        label.Text = startWith ?? "";
        return VtValidationResult.Corrected;
    }
}
