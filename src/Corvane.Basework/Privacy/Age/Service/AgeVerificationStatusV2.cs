namespace Corvane.Basework;

/// <summary>The outcome of age verification; real results start at <see cref="Blocked"/>, the most restrictive.</summary>
public enum AgeVerificationStatusV2
{
    ErrorCheckingAge = -1,
    NotChecked,
    Unknown,
    Blocked,
    Restricted,
    Authorized,
}
