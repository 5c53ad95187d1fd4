namespace LexmoorSolitaire;

/// <summary>A component that steers an effect on the image of its node, through a material that is the image's alone.</summary>
public abstract class MaterialDriver(MaterialEffect effect) : RoutineComponent
{
    protected Material Material { get; } = new(effect);

    protected override void OnEnable() => Node.Get<Image>()?.Material = Material;

    protected override void OnDisable()
    {
        // Only its own material goes: one that something else has put on the image since stays.
        if (Node.Get<Image>() is { } image && ReferenceEquals(image.Material, Material))
            image.Material = null;
        StopRoutines();
    }
}
