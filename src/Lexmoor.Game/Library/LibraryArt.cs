/*
 * Names the library's drawings in one place, so that calling code uses a property and not a path.
 * Each property calls Sprite.Load again whenever it is read and keeps nothing here, so a renamed
 * drawing needs its path changed in this class alone.
 */
namespace LexmoorSolitaire;

/// <summary>The library's own drawings, in content/art/library.</summary>
internal static class LibraryArt
{
    public static Sprite Entrance => Sprite.Load("library/entrance");
    public static Sprite Hall => Sprite.Load("library/hall");
    public static Sprite DoorShelves => Sprite.Load("library/door-shelves");
    public static Sprite DoorGallery => Sprite.Load("library/door-gallery");
    public static Sprite DoorPlaces => Sprite.Load("library/door-places");
    public static Sprite ShelfBoard => Sprite.Load("library/shelf");
    public static Sprite BayTop => Sprite.Load("library/bay-top");
    public static Sprite BayBottom => Sprite.Load("library/bay-bottom");
    public static Sprite BookLocked => Sprite.Load("library/book-locked");
    public static Sprite OpenBook => Sprite.Load("library/open-book");
    public static Sprite PosterFrame => Sprite.Load("library/poster-frame");
}
