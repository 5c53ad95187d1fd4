namespace Corvane.Basework;

/// <summary>Shows the consent prompt and ends when the player has answered.</summary>
internal delegate Task<IStepTracker.ConsentPromptResult> ConsentPrompt(CancellationToken cancellationToken);
