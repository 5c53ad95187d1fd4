namespace Corvane.Basework;

/// <summary>Which kind of login completed.</summary>
public enum LoginSource
{
    Unknown,
    Device,
    Custom,
    Facebook,
    Google,
    Apple,
}
