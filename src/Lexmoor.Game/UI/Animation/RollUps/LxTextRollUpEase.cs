namespace LexmoorSolitaire;

/// <summary>Rolls a whole number in a label.</summary>
public sealed class LxTextRollUpEase(Label targetText) : LxRollUp
{
    private string? _formatString;
    private int? _shown;
    private string? _shownFormat;
    private string? _shownText;

    public Label TargetText => targetText;

    public void SetValues(float value, int end)
    {
        SetValue(value);
        SetEndValue(end);
    }

    public void SetEndValue(int value) => EndValue = value;

    /// <summary>Sets a format with one placeholder, such as "+{0}".</summary>
    public void SetFormatString(string? formatString)
    {
        _formatString = formatString;
        Refresh();
    }

    protected override void Show(float value)
    {
        // A roll asks in every frame, often for the number already shown.
        if (_shown == (int)value && _shownFormat == _formatString && targetText.Text == _shownText)
            return;
        (_shown, _shownFormat) = ((int)value, _formatString);
        var number = VtLocalizationManager.Instance.FormatNumber((int)value);
        targetText.Text = _shownText = string.IsNullOrEmpty(_formatString)
            ? number
            : string.Format(_formatString, number);
    }
}
