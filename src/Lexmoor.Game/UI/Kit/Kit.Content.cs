namespace LexmoorSolitaire;

public static partial class Kit
{
    internal const string PictureName = "Picture";

    private const float DefaultIconSize = 72;

    static Kit()
    {
        Label.IndexedSprites[0] = "Coin";
        Label.IndexedSprites[1] = "Diploma";
        Label.IndexedSprites[4] = "Wild";
    }

    public static Node Text(string text, TextStyle? style = null) =>
        Plain.Text(text, (style ?? TextStyle.Body).ApplyTo);

    /// <summary>Text that the view fills in later.</summary>
    public static Node Text(out Label label, TextStyle? style = null) => Text("", style).As(out label);

    public static Node Icon(Sprite? sprite, float size = DefaultIconSize) => Picture(sprite, size, size);

    /// <summary>A sprite as large as fits the box without distortion.</summary>
    public static Node Picture(Sprite? sprite, float width, float height) =>
        new Node(PictureName).With(new Image { Sprite = sprite, Fit = ImageFit.Contain }).Sized(width, height);

    /// <summary>A picture that covers its parent.</summary>
    public static Node Backdrop(Sprite? sprite) =>
        Overlay().With(new Image { Sprite = sprite, Fit = ImageFit.Cover }).With(new WindowBackdrop());

    /// <summary>Darkens its parent and swallows the pointer.</summary>
    public static Node Scrim() => Overlay().With(new Image { Color = Theme.Scrim }).Blocking();

    /// <summary>A portrait in its gold frame.</summary>
    public static Node Avatar(Sprite? portrait, float size = 128)
    {
        var picture = new Image
        {
            Sprite = portrait,
            Fit = ImageFit.Cover,
            CornerRadius = size * 0.2f,
        };
        return Box(
            size,
            size,
            new Node(PictureName).Stretched(size * 0.06f).With(picture),
            Overlay().On(Skin.AvatarFrame)
        );
    }

    public static Node Glow(float size, Color? color = null) =>
        Icon(Skin.Glow, size).Named("Glow").Tinted(color ?? Theme.Candle);

    /// <summary>Slowly turning rays, for behind a reward.</summary>
    public static Node Rays(float size, Color? color = null) =>
        Spinning(Icon(Skin.Rays, size).Tinted(color ?? Theme.Candle), period: 30);

    /// <summary>
    /// Lets go of the rays' rasters: they are large, one for each size shown, and seen only now and then, behind a
    /// reward. The next to show them makes them again.
    /// </summary>
    public static void LetGoOfRays() => Skin.Rays.LetGoOfRasters();

    /// <summary>The main picture of a dialog, in a halo.</summary>
    public static Node Hero(Sprite? sprite, float size = 260) =>
        Box(size * 1.3f, size * 1.1f, Glow(size * 1.5f), Icon(sprite, size));

    public static Node Hero(out Image image, float size = 260) => Hero(null, size).AsIcon(out image);

    public static Node Spinner(float size = 128) => Spinning(Icon(Skin.Spinner, size), period: 1.2f);

    public static Node Divider() => Picture(Skin.Divider, 600, 24);

    /// <summary>What a list shows while it has nothing in it.</summary>
    public static Node EmptyState(string message, TextStyle? style = null, Sprite? picture = null) =>
        Column(Icon(picture ?? Art.SleepingOwl, 240), Text(message, style ?? TextStyle.Caption)).Padded(Theme.Gap);

    private static Node Spinning(Node node, float period)
    {
        Motion.Spin(node, period).AutoPlay();
        return node;
    }
}
