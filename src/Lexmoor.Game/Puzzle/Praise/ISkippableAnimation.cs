namespace LexmoorSolitaire;

/// <summary>A celebration that the player may cut short.</summary>
public interface ISkippableAnimation
{
    void SkipAnimation();
}
