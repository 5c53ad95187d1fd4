namespace LexmoorSolitaire;

/// <summary>What a key and a lock share: a picture in their colour, and a glint.</summary>
public abstract class LxKeyLockPanel : VtPanel
{
    private readonly string _piece;
    private readonly Image _image;
    private ParticleSystem? _glint;

    protected LxKeyLockPanel(string piece, float size)
    {
        _piece = piece;
        Kit.Layout(this, LxGameTilePanel.Mark(null, size).As(out _image));
    }

    /// <summary>The colour asked for last.</summary>
    public LxKeyLockType? Type { get; private set; }

    public void SetArt(LxKeyLockType type)
    {
        if (Type == type)
            return;
        Type = type;
        _image.Sprite = BoardArt.OfColor(_piece, type);
        if (_image.Sprite is null)
            new VtLogger("LxKeyLockImageSelector").LogError(
                $"Cannot find LxKeyLockImageSelector->Art with LockKeyType='{type}'"
            );
    }

    public void EmitSparkleGlint() => (_glint ??= Motion.Particles(Node, CardParticles.Glint)).Emit(1);
}
