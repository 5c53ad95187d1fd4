namespace LexmoorSolitaire;

/// <summary>A component that steers an effect on the image of its node, through a material that is the image's alone.</summary>
public abstract class MaterialDriver(MaterialEffect effect) : RoutineComponent
{
    protected Material Material { get; } = new(effect);

    protected override void OnEnable() => Node.Get<Image>()?.Material = Material;

    protected override void OnDisable()
    {
        Node.Get<Image>()?.Material = null;
        StopRoutines();
    }
}
