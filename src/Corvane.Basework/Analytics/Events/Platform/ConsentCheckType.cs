namespace Corvane.Basework;

/// <summary>Why the privacy flow runs.</summary>
public enum ConsentCheckType
{
    unspecified,
    freshinstall,
    regionchange,
    returning,
    offlinetoonlinereturning,
    returningforcefullflow,
}
