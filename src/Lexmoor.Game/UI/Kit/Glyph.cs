/*
 * Names the sprites of the glyphs folder, and loads one by its path each time its property is
 * read. Kit.CloseButton and HudCounter take theirs from here, and other callers can pass one to
 * the Kit methods that accept an icon. Includes recognises a glyph by the folder in its name, so a
 * symbol added here must keep the glyphs/ prefix to be counted as one.
 */
namespace LexmoorSolitaire;

/// <summary>White symbols for the faces of buttons; tint one to use it on paper.</summary>
public static class Glyph
{
    public static Sprite Back => Sprite.Load("glyphs/back");
    public static Sprite Bell => Sprite.Load("glyphs/bell");
    public static Sprite Chat => Sprite.Load("glyphs/chat");
    public static Sprite Check => Sprite.Load("glyphs/check");
    public static Sprite Clock => Sprite.Load("glyphs/clock");
    /// <summary>
    /// The face of Kit.CloseButton, so a new path changes the buttons made there.
    /// </summary>
    public static Sprite Close => Sprite.Load("glyphs/close");
    public static Sprite Cloud => Sprite.Load("glyphs/cloud");
    public static Sprite Copy => Sprite.Load("glyphs/copy");
    public static Sprite Down => Sprite.Load("glyphs/down");
    public static Sprite Edit => Sprite.Load("glyphs/edit");
    public static Sprite Exit => Sprite.Load("glyphs/exit");
    public static Sprite Eye => Sprite.Load("glyphs/eye");
    public static Sprite Filter => Sprite.Load("glyphs/filter");
    public static Sprite Haptics => Sprite.Load("glyphs/haptics");
    public static Sprite Help => Sprite.Load("glyphs/help");
    public static Sprite Home => Sprite.Load("glyphs/home");
    public static Sprite Info => Sprite.Load("glyphs/info");
    public static Sprite Left => Sprite.Load("glyphs/left");
    public static Sprite Link => Sprite.Load("glyphs/link");
    public static Sprite Lock => Sprite.Load("glyphs/lock");
    public static Sprite Mail => Sprite.Load("glyphs/mail");
    public static Sprite Menu => Sprite.Load("glyphs/menu");
    public static Sprite More => Sprite.Load("glyphs/more");
    public static Sprite Music => Sprite.Load("glyphs/music");
    public static Sprite Pause => Sprite.Load("glyphs/pause");
    public static Sprite Person => Sprite.Load("glyphs/person");
    public static Sprite Play => Sprite.Load("glyphs/play");
    /// <summary>
    /// HudCounter draws this on its green square; Art.Add is a separate drawing.
    /// </summary>
    public static Sprite Plus => Sprite.Load("glyphs/plus");
    public static Sprite Refresh => Sprite.Load("glyphs/refresh");
    public static Sprite Right => Sprite.Load("glyphs/right");
    public static Sprite Search => Sprite.Load("glyphs/search");
    public static Sprite Send => Sprite.Load("glyphs/send");
    public static Sprite Settings => Sprite.Load("glyphs/settings");
    public static Sprite Shield => Sprite.Load("glyphs/shield");
    public static Sprite Shuffle => Sprite.Load("glyphs/shuffle");
    public static Sprite Skip => Sprite.Load("glyphs/skip");
    public static Sprite Sound => Sprite.Load("glyphs/sound");
    public static Sprite Star => Sprite.Load("glyphs/star");
    public static Sprite Trash => Sprite.Load("glyphs/trash");
    public static Sprite Undo => Sprite.Load("glyphs/undo");
    public static Sprite Up => Sprite.Load("glyphs/up");

    /// <summary>
    /// Relies on the sprite's name beginning with the folder it was loaded from. The comparison is
    /// exact, letter case included: glyphs/bell passes, while icons/bell and Glyphs/bell do not.
    /// </summary>
    public static bool Includes(Sprite sprite) => sprite.Name.StartsWith("glyphs/", StringComparison.Ordinal);
}
