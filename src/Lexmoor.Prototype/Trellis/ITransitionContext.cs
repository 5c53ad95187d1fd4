namespace Corvane.Trellis;

/// <summary>Marks the parameters that come with one navigation request.</summary>
public interface ITransitionContext;
