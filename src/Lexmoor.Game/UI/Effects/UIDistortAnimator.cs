namespace LexmoorSolitaire;

/// <summary>Gives an image its own copy of an animated material at a random point in time, so that no two move in step.</summary>
public sealed class UIDistortAnimator(Image image) : Component
{
    private const string TimeOffset = "_TimeOffset";

    private Material? _instance;

    protected override void OnAwake()
    {
        _instance = image.Material?.Copy();
        _instance?.SetFloat(TimeOffset, Dice.Looks.NextSingle() * 1000);
    }

    protected override void OnEnable() => image.Material = _instance ?? image.Material;
}
