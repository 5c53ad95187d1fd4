using Motor;

namespace Corvane.DebugPanels.Kit;

/// <summary>A one-line text field; it reports every key, and a read-only one shows many lines.</summary>
public class DebugTextField : DebugElement
{
    public DebugTextField(string placeholder = "")
        : base(Motor.Plain.Field(placeholder, out var input, style: DebugStyleSheet.DefaultText).Named("TextField"))
    {
        Input = input;
        Input.Changed += text =>
        {
            var before = Previous;
            Previous = text;
            SendValueChanged(before, text);
        };
        Input.Submitted += _ => Input.Unfocus();
        PickingIgnore = false;
        AddToClassList("debug-text-field");
    }

    public TextInput Input { get; }

    public bool IsFocused => Input.IsFocused;

    public string Value
    {
        get => Input.Text;
        set => Input.Text = value;
    }

    protected internal override bool OwnsLayout => false;

    // The text before the latest change, for a field that puts it back.
    private string Previous { get; set; } = "";

    public void SetValueWithoutNotify(string text)
    {
        Previous = text;
        Input.SetWithoutNotify(text);
    }

    protected internal override void ApplyTextStyle(DebugStyle style)
    {
        if (Node.GetInChildren<TextInput>() is null)
            return;
        foreach (var label in Node.GetAllInChildren<Label>())
            DebugStyleSheet.StyleText(label, style);
    }
}
