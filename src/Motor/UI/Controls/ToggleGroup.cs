namespace Motor;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a click may switch off the toggle that is on.</summary>
    public bool AllowNone { get; set; }

    public Toggle? Selected => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
