namespace LexmoorSolitaire;

/// <summary>The two pages of a slide.</summary>
public readonly record struct LxSwipingAnimationArgs(
    int FromPageIndex,
    int ToPageIndex,
    VtPanel? FromPage,
    VtPanel? ToPage
);
