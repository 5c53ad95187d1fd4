namespace Vantorra;

/// <summary>The axes that a vector tween writes.</summary>
public sealed record VtTweenVector3Bindings(bool X = true, bool Y = true, bool Z = true)
{
    public static readonly VtTweenVector3Bindings On = new();
}
