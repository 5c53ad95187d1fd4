namespace Corvane.Trellis;

/// <summary>A screen as the state machine sees it.</summary>
public interface IScreen
{
    Motor.Node Root { get; }
}
