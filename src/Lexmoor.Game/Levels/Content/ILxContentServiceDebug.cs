namespace LexmoorSolitaire;

/// <summary>What the developer tools may see of the content service.</summary>
public interface ILxContentServiceDebug
{
    LxContentProgression? ContentProgression { get; }
}
