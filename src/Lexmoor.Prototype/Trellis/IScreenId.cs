namespace Corvane.Trellis;

/// <summary>The name of a screen.</summary>
public interface IScreenId
{
    string Value { get; }
}
