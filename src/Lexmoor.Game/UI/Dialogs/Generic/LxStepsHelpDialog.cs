namespace LexmoorSolitaire;

/// <summary>A help dialog of a few steps, each told beside its picture, closed with Okay.</summary>
public abstract class LxStepsHelpDialog : LxUILayerableDialog
{
    protected LxStepsHelpDialog(string title, params (Sprite Icon, string Text)[] steps)
    {
        Layout(
            Kit.Dialog(
                title,
                out var close,
                [.. steps.Select(step => Step(step.Icon, step.Text)), Kit.Button("Okay", Tone.Green, out var ok)]
            )
        );
        (CloseButton, OkButton) = (close, ok);
    }

    private static Node Step(Sprite icon, string text) =>
        Kit.Row(Kit.Icon(icon, 96), Kit.Text(text, TextStyle.Body).Growing()).Sized(width: 760);
}
