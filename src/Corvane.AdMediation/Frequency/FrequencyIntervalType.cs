namespace Corvane.AdMediation;

/// <summary>The clock on which a rule's interval is measured.</summary>
public enum FrequencyIntervalType
{
    realtime = 0,
    sessiontime = 1,
}
