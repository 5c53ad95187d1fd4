namespace Corvane.Trellis;

/// <summary>The name of a navigation request.</summary>
public interface ITransitionCode
{
    string Value { get; }
}
