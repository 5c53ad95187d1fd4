namespace Corvane.AdMediation;

/// <summary>Marks a detector of ad blockers.</summary>
public interface IAdBlockerDetection;
