using System.Diagnostics.CodeAnalysis;

namespace Motor;

/// <summary>Something that lives on the stage; once destroyed it compares equal to null.</summary>
/// <remarks>Only <c>==</c> and <c>!=</c> know about destruction; <c>?.</c> and <c>is null</c> do not.</remarks>
public abstract class SceneObject
{
    private bool _doomed;

    public bool IsDestroyed { get; private protected set; }

    public static bool operator ==([NotNullWhen(false)] SceneObject? a, SceneObject? b) =>
        ReferenceEquals(a, b) || (a is null ? b!.IsDestroyed : b is null && a.IsDestroyed);

    public static bool operator !=([NotNullWhen(true)] SceneObject? a, SceneObject? b) => !(a == b);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => base.GetHashCode();

    /// <summary>Destroys this at the end of the frame; until then it goes on working.</summary>
    public void Destroy()
    {
        if (_doomed || IsDestroyed)
            return;
        _doomed = true;
        Stage.DestroyLater(this);
    }

    public abstract void DestroyNow();
}
