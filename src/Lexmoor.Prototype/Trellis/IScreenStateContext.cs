namespace Corvane.Trellis;

/// <summary>Marks the context record that every screen of a state receives.</summary>
public interface IScreenStateContext;
