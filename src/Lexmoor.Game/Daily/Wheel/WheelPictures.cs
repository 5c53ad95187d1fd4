namespace LexmoorSolitaire;

/// <summary>The drawings of the prize wheels.</summary>
internal static class WheelPictures
{
    public static Sprite Regular => Sprite.Load("daily/wheel");
    public static Sprite Super => Sprite.Load("daily/wheel-super");
    public static Sprite Pointer => Sprite.Load("daily/wheel-pointer");
}
