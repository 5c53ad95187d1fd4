/*
 * Maps names in code to the sprites under "kit/". Two private Piece overloads build nearly all the
 * paths: one takes a fixed name, the other adds the lower-case name of a Tone. Members are
 * expression-bodied and hold no sprite, so each read calls Sprite.Load again and no order of use
 * matters. The names in quotes have to match the assets, and the compiler checks none of them.
 */
namespace LexmoorSolitaire;

/// <summary>The surfaces and control faces of the kit; most stretch to any size.</summary>
public static class Skin
{
    // Light surfaces, for ink.
    public static Sprite Paper => Piece("paper");
    public static Sprite Inset => Piece("inset");
    public static Sprite Card => Piece("card");
    public static Sprite Highlight => Piece("highlight");
    public static Sprite Field => Piece("field");
    public static Sprite Tooltip => Piece("tooltip");
    public static Sprite TooltipTail => Piece("tooltip-tail");

    // Dark surfaces, for light text.
    public static Sprite Frame => Piece("frame");
    public static Sprite Panel => Piece("panel");
    public static Sprite Well => Piece("well");
    public static Sprite Slot => Piece("slot");
    public static Sprite Bar => Piece("bar");
    public static Sprite TitleBar => Piece("title-bar");
    public static Sprite Page => Piece("page");
    public static Sprite RaisedTab => Piece("tab-raised");

    // Capsules, whose round ends follow their height.
    public static Sprite Pill => Piece("pill");
    public static Sprite RimmedPill => Piece("pill-rimmed");
    public static Sprite Badge => Piece("badge");
    public static Sprite Track => Piece("track");
    public static Sprite SelectedTab => Piece("tab-on");
    /// <summary>
    /// Grey is not a Tone, so the greyed faces of the button, round and square have properties of
    /// their own beside the methods that take a tone.
    /// </summary>
    public static Sprite DisabledButton => Piece("button-grey");

    // The same, standing up: their round ends follow their width.
    public static Sprite StandingTrack => Piece("track-vertical");
    /// <summary>
    /// A fixed piece: Fill(Tone.Gold) asks for "kit/fill-gold", this for "kit/fill-gold-vertical".
    /// </summary>
    public static Sprite StandingGoldFill => Piece("fill-gold-vertical");

    // White shapes, to be tinted.
    public static Sprite Rounded => Piece("rounded");
    public static Sprite Outline => Piece("outline");
    public static Sprite Circle => Piece("circle");
    public static Sprite Capsule => Piece("capsule");
    public static Sprite Glow => Piece("glow");
    public static Sprite Rays => Piece("rays");

    public static Sprite ToggleOn => Piece("toggle-on");
    public static Sprite ToggleOff => Piece("toggle-off");
    public static Sprite CheckboxOn => Piece("checkbox-on");
    public static Sprite CheckboxOff => Piece("checkbox-off");
    public static Sprite DisabledRound => Piece("round-grey");
    public static Sprite DisabledSquare => Piece("square-grey");
    /// <summary>
    /// Spells out the whole path, which comes to the same as Piece("avatar-prestige").
    /// </summary>
    public static Sprite PrestigeBorder => Sprite.Load("kit/avatar-prestige");
    public static Sprite AvatarFrame => Piece("avatar-frame");
    public static Sprite Divider => Piece("divider");
    public static Sprite Spinner => Piece("spinner");

    public static Sprite Button(Tone tone) => Piece("button", tone);

    public static Sprite Round(Tone tone) => Piece("round", tone);

    public static Sprite Square(Tone tone) => Piece("square", tone);

    public static Sprite Ribbon(Tone tone) => Piece("ribbon", tone);

    public static Sprite Fill(Tone tone) => Piece("fill", tone);

    private static Sprite Piece(string name) => Sprite.Load($"kit/{name}");

    /// <summary>
    /// Piece("button", Tone.Green) loads "kit/button-green". The enum member's name is part of the
    /// path, so renaming or adding a Tone calls for matching sprites for the button, round, square,
    /// ribbon and fill.
    /// </summary>
    private static Sprite Piece(string name, Tone tone) => Piece($"{name}-{tone.ToString().ToLowerInvariant()}");
}
