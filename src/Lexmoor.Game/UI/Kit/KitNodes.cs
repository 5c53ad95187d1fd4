using System.Runtime.CompilerServices;

namespace LexmoorSolitaire;

/// <summary>Chainable adjustments to kit pieces, in addition to those of <see cref="NodePlacement"/>.</summary>
public static class KitNodes
{
    /// <summary>Hands the first <typeparamref name="T"/> in this piece to a field.</summary>
    public static Node As<T>(this Node node, out T component)
        where T : Component
    {
        component = node.GetInChildren<T>() ?? throw new ArgumentException($"{node} holds no {typeof(T).Name}.");
        return node;
    }

    /// <summary>Hands the first icon or picture in this piece to a field, passing over surfaces and glows.</summary>
    public static Node AsIcon(this Node node, out Image icon)
    {
        icon = node.Find(Kit.PictureName)?.Get<Image>() ?? throw new ArgumentException($"{node} holds no icon.");
        return node;
    }

    // What keeps a node's round-ended surface round as it is resized: one a node, following its latest surface.
    private static readonly ConditionalWeakTable<Node, RoundEnds> RoundEndsOf = new();

    /// <summary>Draws a surface of <see cref="Skin"/>, or any stretched sprite, behind the node's children.</summary>
    public static Node On(this Node node, Sprite surface, Color? tint = null)
    {
        var image = node.GetOrAdd<Image>();
        (image.Sprite, image.Color, image.Fit) = (surface, tint ?? Color.White, ImageFit.Stretch);
        var isRound = surface is { IsSliced: true, Border.Vertical: 0 };
        // A piece may change its surface many times, as a counter changes its tone: its handler stays and follows.
        if (RoundEndsOf.TryGetValue(node, out var ends))
        {
            if (!isRound)
            {
                node.SizeChanged -= ends.Keep;
                RoundEndsOf.Remove(node);
                image.SliceScale = 1;
                return node;
            }
            (ends.Image, ends.Surface) = (image, surface);
        }
        else if (isRound)
        {
            ends = new RoundEnds(node, image, surface);
            node.SizeChanged += ends.Keep;
            RoundEndsOf.Add(node, ends);
        }
        ends?.Keep();
        return node;
    }

    public static Node Tinted(this Node node, Color color)
    {
        node.Require<Graphic>().Color = color;
        return node;
    }

    public static Node Padded(this Node stack, float all) => stack.Padded(new Insets(all));

    public static Node Padded(this Node stack, float horizontal, float vertical) =>
        stack.Padded(new Insets(horizontal, vertical));

    public static Node Padded(this Node stack, Insets padding)
    {
        stack.Require<LayoutGroup>().Padding = padding;
        return stack;
    }

    public static Node Spaced(this Node stack, float gap)
    {
        stack.Require<StackLayout>().Spacing = gap;
        return stack;
    }

    /// <summary>Sets where a stack's children sit when they leave room, as a point of <see cref="Anchor"/>.</summary>
    public static Node Aligned(this Node stack, Vector2 anchor)
    {
        stack.Require<LayoutGroup>().Alignment = anchor;
        return stack;
    }

    /// <summary>Keeps the node as wide as its content in a column, which would otherwise stretch it.</summary>
    public static Node Hugging(this Node node, float minWidth = 0)
    {
        var item = node.GetOrAdd<LayoutItem>();
        (item.Hugs, item.MinWidth) = (true, minWidth);
        return node;
    }

    /// <summary>Makes a node that spans its parent's width as high as its content.</summary>
    public static Node Fitted(this Node node) => node.With(new SizeFitter());

    /// <summary>Pins a child, such as a badge, to a point of this piece without disturbing its layout.</summary>
    public static Node Wearing(this Node node, Node ornament, Vector2 anchor, float x = 0, float y = 0) =>
        node.Containing(ornament.Floating().At(anchor, x, y));

    /// <summary>Recolours the ribbon that a dialog's title is written on.</summary>
    public static void SetRibbonTone(this Label title, Tone tone)
    {
        title.Node.GetInParents<Image>()?.Sprite = Skin.Ribbon(tone);
        title.OutlineColor = tone.Lip;
    }

    /// <summary>Stops the pointer from reaching whatever lies behind the node.</summary>
    public static Node Blocking(this Node node) => node.With(new HitArea());

    private sealed class RoundEnds
    {
        public RoundEnds(Node node, Image image, Sprite surface)
        {
            (Image, Surface) = (image, surface);
            Keep = () => Image.SliceScale = node.Height / Surface.Size.Y;
        }

        public Image Image { get; set; }
        public Sprite Surface { get; set; }
        public Action Keep { get; }
    }
}
