namespace Motor;

/// <summary>The modifier keys held with a key; the command key counts as control.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
}
