using System.Collections;

namespace LexmoorSolitaire;

/// <summary>A component that steers an effect on the image of its node, through a material that is the image's alone.</summary>
public abstract class MaterialDriver(MaterialEffect effect) : Component
{
    private List<VtRoutine>? _routines;

    protected Material Material { get; } = new(effect);

    protected override void OnEnable() => Node.Get<Image>()?.Material = Material;

    protected override void OnDisable()
    {
        Node.Get<Image>()?.Material = null;
        StopRoutines();
    }

    /// <summary>Steps the sequence once a frame, from now until it ends or the effect is switched off.</summary>
    protected void RunRoutine(IEnumerator steps)
    {
        _routines?.RemoveAll(static routine => !routine.IsRunning);
        var routine = VtMotorCoroutineRunner.StartCoroutine(steps);
        if (routine.IsRunning)
            (_routines ??= []).Add(routine);
    }

    protected void StopRoutines()
    {
        if (_routines is null)
            return;
        foreach (var routine in _routines)
            routine.Stop();
        _routines.Clear();
    }
}
