namespace LexmoorSolitaire;

public static partial class Kit
{
    private const float HoverLight = 0.16f;

    // The lower part of a button's picture is its lip and shadow, so the content sits above the middle.
    private const float LipShare = 0.14f;

    public static Node Button(string text, Tone tone, out LxButton button, ButtonSize size = ButtonSize.Normal) =>
        Button(tone, size, out button, ButtonText(text, tone, size));

    public static Node Button(
        Sprite icon,
        string text,
        Tone tone,
        out LxButton button,
        ButtonSize size = ButtonSize.Normal
    ) => Button(tone, size, out button, Icon(icon, (int)size * 0.54f), ButtonText(text, tone, size));

    /// <summary>A button around a row of any content. It widens for long content and narrows in a tight row.</summary>
    public static Node Button(Tone tone, ButtonSize size, out LxButton button, params IEnumerable<Node> content)
    {
        var height = (float)size;
        var row = Row(content)
            .Spaced(height * 0.1f)
            .Padded(new Insets(height * 0.28f, 0, height * 0.28f, height * LipShare))
            .Sized(height: height)
            .Hugging(height * (size == ButtonSize.Small ? 2.2f : 3.2f));
        return WithFace(row, Skin.Button(tone), Skin.DisabledButton, out button);
    }

    public static Node ButtonText(string text, Tone tone, ButtonSize size = ButtonSize.Normal) =>
        Text(text, TextStyle.Outlined((int)size * 0.39f, tone));

    public static Node RoundButton(Sprite? icon, Tone tone, out LxButton button, float size = 120) =>
        WithFace(IconOnFace(icon, size), Skin.Round(tone), Skin.DisabledRound, out button);

    public static Node SquareButton(Sprite? icon, Tone tone, out LxButton button, float size = 120) =>
        WithFace(IconOnFace(icon, size), Skin.Square(tone), Skin.DisabledSquare, out button);

    public static Node CloseButton(out LxButton button, Tone tone = Tone.Plum) =>
        RoundButton(Glyph.Close, tone, out button, 108);

    /// <summary>A quiet button that is only a text, for "No thanks" and the like.</summary>
    public static Node TextButton(string text, out LxButton button, TextStyle? style = null) =>
        Pressable(
            Row(Text(text, style ?? TextStyle.Strong with { Color = Theme.Link }))
                .Padded(Theme.Gap, 0)
                .Sized(height: Theme.MinControlSize)
                .Hugging(),
            out button
        );

    /// <summary>Turns any piece into a button, which shrinks while pressed, clicks, dims when hovered and fades when
    /// disabled.</summary>
    public static Node Pressable(Node piece, out LxButton button)
    {
        button = new LxButton { PressedScale = 0.95f, PointerUpDuration = 0.1f };
        return Dimming(piece, button);
    }

    /// <summary>Turns any piece into a plain button, silent and still, which dims when hovered and fades when
    /// disabled; its owner decides what a tap sounds.</summary>
    public static Node Tappable(Node piece, out Button button)
    {
        button = new Button();
        return Dimming(piece, button);
    }

    private static Node Dimming(Node piece, Button button)
    {
        var group = piece.GetOrAdd<Group>();
        piece.Add(button);
        button.StateChanged += state =>
            group.Alpha = state switch
            {
                ControlState.Disabled => 0.55f,
                ControlState.Hovered => 0.88f,
                _ => 1,
            };
        return piece;
    }

    /// <summary>An unseen, silent button over its whole parent, for tap-to-skip and tap-to-close.</summary>
    public static Node TapArea(out Button button) => Overlay().With<Button>(new TapArea(), out button);

    private static Node IconOnFace(Sprite? icon, float size) =>
        Box(size, size, Icon(icon, size * 0.6f).At(Anchor.Center, y: size * LipShare * 0.44f));

    private static Node WithFace(Node piece, Sprite face, Sprite disabledFace, out LxButton button)
    {
        var control = button = new LxButton { PointerUpDuration = 0.1f, PressedScale = 0.93f };
        var labels = piece.GetAllInChildren<Label>().Select(label => (label, label.OutlineColor)).ToList();
        var light = Overlay().Floating().On(face, Color.White.WithAlpha(HoverLight)).Hidden();
        light.Require<Image>().Additive = true;

        piece.On(face).Containing(light).Add(control);
        control.StateChanged += state =>
        {
            var isDisabled = state == ControlState.Disabled;
            piece.Require<Image>().Sprite = isDisabled ? disabledFace : face;
            light.SetActive(state == ControlState.Hovered);
            foreach (var (label, outline) in labels)
                label.OutlineColor = isDisabled ? Theme.Disabled : outline;
        };
        light.MoveToBack();
        return piece.Named("Button");
    }
}
