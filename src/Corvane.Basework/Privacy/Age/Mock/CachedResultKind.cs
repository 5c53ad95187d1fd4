namespace Corvane.Basework;

/// <summary>Which of its two parts an outcome has.</summary>
public enum CachedResultKind
{
    Result,
    Exception,
}
