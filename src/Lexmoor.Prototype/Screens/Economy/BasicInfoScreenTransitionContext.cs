using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>What a plain information popup says, and what its button does besides closing it.</summary>
public sealed record BasicInfoScreenTransitionContext(
    string Title,
    string Body,
    string? ButtonText,
    Action? OnButton = null,
    Action? OnClose = null,
    Sprite? Image = null
) : ITransitionContext;
