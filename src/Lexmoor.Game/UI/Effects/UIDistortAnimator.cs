namespace LexmoorSolitaire;

/// <summary>Gives an image its own copy of an animated material at a random point in time, so that no two move in step.</summary>
public sealed class UIDistortAnimator(Image image) : Component
{
    private const string TimeOffset = "_TimeOffset";

    private Material? _instance;

    // The copy goes on the image as soon as the component is made, switched on or not.
    protected override void OnAwake()
    {
        if (image.Material is not { } material)
            return;
        _instance = material.Copy();
        _instance.SetFloat(TimeOffset, Dice.Looks.NextSingle() * 1000);
        image.Material = _instance;
    }

    protected override void OnEnable()
    {
        if (_instance is not null)
            image.Material = _instance;
    }

    // The copy goes with the component: an image still drawn with it is left with no material, and no longer distorts.
    protected override void OnDestroy()
    {
        if (_instance is not null && ReferenceEquals(image.Material, _instance))
            image.Material = null;
        _instance = null;
    }
}
