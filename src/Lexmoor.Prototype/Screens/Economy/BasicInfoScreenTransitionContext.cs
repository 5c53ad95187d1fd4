using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// What a plain information popup says, and what its button does besides closing it. Without a button text the button
/// reads "Okay"; without a picture the popup shows none.
/// </summary>
public sealed record BasicInfoScreenTransitionContext(
    string Title,
    string Body,
    string? ButtonText,
    Action? OnButton = null,
    Sprite? Image = null,
    bool ShowButton = true
) : ITransitionContext;
