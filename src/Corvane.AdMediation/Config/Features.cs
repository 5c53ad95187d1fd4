namespace Corvane.AdMediation;

/// <summary>The optional features of the library; an unset switch is off.</summary>
public sealed class Features
{
    public bool? CrashlyticsKeys_Enabled { get; set; }
    public bool? AdBlockerDetection_Enabled { get; set; }
    public bool? AdQuitDetection_Enabled { get; set; }
}
