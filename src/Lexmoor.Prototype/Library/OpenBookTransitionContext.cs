using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The book to open, with the cover and the title that its slot on the shelf shows.</summary>
public sealed record OpenBookTransitionContext(LxLibraryBookRuntime OpenedBook, Sprite? BookCover, string BookTitle)
    : ITransitionContext;
