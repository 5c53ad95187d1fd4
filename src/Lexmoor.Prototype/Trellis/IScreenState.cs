namespace Corvane.Trellis;

/// <summary>One screen of a state.</summary>
public interface IScreenState
{
    IScreenId ScreenId { get; }
}
