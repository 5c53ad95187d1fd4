namespace Corvane.Basework;

/// <summary>The rules under which the privacy flow runs.</summary>
public enum ConsentFlowType
{
    gdpr,
    nongdpr,
    unspecified,
    age,
}
