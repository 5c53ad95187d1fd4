using Corvane.DebugPanels;
using LexmoorSolitaire;
using LexmoorSolitaire.Cheat;

namespace Lexmoor.Pilot;

/// <summary>
/// Finds what a player would see as broken in the frame as it is composed, every layer over the ones below: texts that
/// run out of their panels, are cut or lie over other texts and controls, controls under the tab bar or off the screen,
/// and flat rectangles standing in for art.
/// </summary>
internal static class FrameCheck
{
    // Fainter than this, a graphic does not count as seen.
    private const float FaintestSeen = 0.25f;

    // Overlaps and overruns smaller than this, in design units, are outlines and shadows rather than faults.
    private const float Slack = 6;

    // A plain rectangle at least this large, in both directions, stands in for art.
    private const float LargestPlainFill = 160;

    /// <summary>The faults of the stage as it would be drawn now.</summary>
    public static List<string> FindFaults() => FindFaults(Renderer.ShownGraphics());

    public static List<string> FindFaults(List<ShownGraphic> all)
    {
        var shown = Composed(all);
        // What an opaque picture drawn later covers wholly, as the page under a dialog's paper where the darkening
        // leaves the tab bar clear, is not seen, and can be neither broken nor in the way.
        var texts = shown
            .Select((item, index) => (item, index))
            .Where(pair =>
                pair.item.Graphic is Label label
                && label.PlainText.Trim().Length > 0
                && !IsCovered(pair.item.VisibleArea, shown, pair.index + 1, pair.item.Graphic.Node)
            )
            .Select(pair => pair.item)
            .ToList();
        // A control wholly under the tab bar is covered by it too, and is what the tab bar's check is for.
        var allControls = ShownControls(shown);
        var controls = allControls
            .Where(entry => !IsCovered(entry.Area, shown, entry.Index + 1, entry.Control.Node))
            .ToList();
        List<string> faults = [];
        foreach (var text in texts)
        {
            var label = (Label)text.Graphic;
            var bounds = label.TextBounds.Transform(label.Node.WorldMatrix);
            faults.AddRange(CutTexts(text, bounds));
            faults.AddRange(TextsOutOfPanel(text, bounds, shown, shown.IndexOf(text)));
        }
        faults.AddRange(OverlappingTexts(texts, shown));
        faults.AddRange(TextsOverControls(texts, controls, shown));
        faults.AddRange(TextsUnderGraphics(texts, shown));
        faults.AddRange(ControlsUnderTabBar(allControls, shown));
        faults.AddRange(ControlsOffScreen(controls));
        faults.AddRange(TooltipsOffScreen(shown));
        faults.AddRange(PlainFills(shown));
        return [.. faults.Distinct()];
    }

    /// <summary>
    /// What shows of the frame: nothing below the topmost graphic that fills the whole screen, and nothing of the
    /// developer tools and their frame-rate readout, which are drawn over the game on purpose for whoever debugs it and
    /// which no player sees.
    /// </summary>
    private static List<ShownGraphic> Composed(List<ShownGraphic> all)
    {
        all =
        [
            .. all.Where(item =>
                item.Graphic.Node.GetInParents<DebugUiView>() is null
                && item.Graphic.Node.GetInParents<LxFpsDisplay>() is null
            ),
        ];
        var screen = Screen.Rect.Inset(new Insets(Slack));
        var cover = all.FindLastIndex(item =>
            item.Alpha >= FaintestSeen
            && item.Graphic is Image { Additive: false }
            && item.VisibleArea.Contains(screen.Min)
            && item.VisibleArea.Contains(screen.Max)
            && item.Graphic.Node.GetInParents<Mask>() is null
        );
        var composed = all.Skip(Math.Max(0, cover)).Where(item => item.Alpha >= FaintestSeen).ToList();
        // A darkening that leaves only the tab bar clear puts the page under it out of play just as one over the whole
        // screen does: what lies wholly under it is dimmed behind the dialog above, not part of the screen in front.
        var dimmed = composed.FindLastIndex(item =>
            item.Graphic is Image { Additive: false, Sprite: null }
            && IsWholeScreen(item.VisibleArea)
            && item.Graphic.Node.GetInParents<Mask>() is null
            && item.Graphic.Node.GetInParents<Control>() is null
        );
        if (dimmed <= 0)
            return composed;
        var shade = composed[dimmed].VisibleArea;
        return [.. composed.Where((item, index) => index >= dimmed || !Contains(shade, item.VisibleArea))];
    }

    private static IEnumerable<string> CutTexts(ShownGraphic text, Rect bounds)
    {
        if (IsScrolled(text.Graphic.Node))
            yield break;
        var area = text.VisibleArea;
        if (
            area.XMin > bounds.XMin + Slack
            || area.XMax < bounds.XMax - Slack
            || area.YMin > bounds.YMin + Slack
            || area.YMax < bounds.YMax - Slack
        )
            yield return $"\"{Name(text)}\" is cut off ({Where(text.Graphic.Node)})";
    }

    // The panel of a text is the last picture drawn before it, under its centre, that is its own or its neighbours':
    // a parent's, or one beside it in the same parent.
    private static IEnumerable<string> TextsOutOfPanel(
        ShownGraphic text,
        Rect bounds,
        List<ShownGraphic> shown,
        int index
    )
    {
        var node = text.Graphic.Node;
        var family = node.Parent ?? node;
        var center = text.VisibleArea.Center;
        for (var i = index - 1; i >= 0; i--)
        {
            var item = shown[i];
            if (
                item.Graphic is not Image image
                || image.Node == node
                || IsWholeScreen(item.VisibleArea)
                || IsLight(image)
            )
                continue;
            if (!(node.IsWithin(image.Node) || image.Node.IsWithin(family)) || !item.VisibleArea.Contains(center))
                continue;
            // A round picture leaves its corners clear: a text there is not written on it.
            if (!DrawsAt(image, center))
                continue;
            var panel = DrawnArea(image);
            // A picture that holds the whole text is what it is written on, however closely it hugs it, as a tag.
            if (Contains(panel.Inset(new Insets(-Slack)), bounds))
                yield break;
            // A picture narrower than the room the text was given, or hardly larger than the text, is an icon beside
            // it, not what it is written on.
            if (image.Node.Width < node.Width - Slack || panel.Width * panel.Height < 2 * bounds.Width * bounds.Height)
                continue;
            var (left, right) = (bounds.XMin < panel.XMin - Slack, bounds.XMax > panel.XMax + Slack);
            var (below, above) = (bounds.YMin < panel.YMin - Slack, bounds.YMax > panel.YMax + Slack);
            // A count that reaches past one side and one end of its picture is pinned on its corner, as the number of
            // cards on a pack; a text that runs out of its panel does so past one edge, or both ends of a line.
            var pinned = left != right && below != above;
            if ((left || right || below || above) && !pinned)
                yield return $"\"{Name(text)}\" runs out of its panel {Where(image.Node)}";
            yield break;
        }
    }

    // Whether a picture's art is opaque at a point of the screen, on a grid fine enough for a text's centre.
    private static readonly Dictionary<(Sprite, int, int), bool> OpaqueAt = [];

    private static bool DrawsAt(Image image, Vector2 point)
    {
        if (image.Sprite is not { IsSliced: false } sprite || image.Fit == ImageFit.Cover)
            return true;
        // In the picture's own frame, which it or one of its parents may have turned.
        if (!Matrix3x2.Invert(image.Node.WorldMatrix, out var toLocal))
            return true;
        var local = Vector2.Transform(point, toLocal);
        var rect = ArtRect(image, sprite);
        if (!rect.Contains(local))
            return false;
        const int grid = 32;
        var (x, y) = (
            (int)((local.X - rect.XMin) / rect.Width * grid),
            (int)((local.Y - rect.YMin) / rect.Height * grid)
        );
        var key = (sprite, Math.Clamp(x, 0, grid - 1), Math.Clamp(y, 0, grid - 1));
        if (!OpaqueAt.TryGetValue(key, out var opaque))
            OpaqueAt[key] = opaque =
                sprite.ColorAt(new Vector2((key.Item2 + 0.5f) / grid, (key.Item3 + 0.5f) / grid)).A > 0.5f;
        return opaque;
    }

    // Whether a picture's art is opaque anywhere in an area of the screen, looked at every few units.
    private static bool DrawsWithin(Image image, Rect area)
    {
        const int most = 12;
        var (columns, rows) = (
            Math.Clamp((int)(area.Width / Slack), 1, most),
            Math.Clamp((int)(area.Height / Slack), 1, most)
        );
        for (var column = 0; column <= columns; column++)
        for (var row = 0; row <= rows; row++)
        {
            var point = area.Min + new Vector2(column / (float)columns, row / (float)rows) * area.Size;
            if (DrawsAt(image, point))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Where an image lays its whole art, margins and all, in its own frame: a picture that keeps its shape is centred.
    /// </summary>
    private static Rect ArtRect(Image image, Sprite sprite)
    {
        var rect = image.Node.Rect;
        if (image.Fit != ImageFit.Contain)
            return rect;
        var scale = Math.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
        var size = sprite.Size * scale;
        return new Rect(rect.Center - size / 2, size);
    }

    /// <summary>Where an image draws something that can be seen, as far as its art tells.</summary>
    private static Rect DrawnArea(Image image)
    {
        if (image.Sprite is not { IsSliced: false } sprite || image.Fit == ImageFit.Cover)
            return image.Node.WorldRect;
        var rect = ArtRect(image, sprite);
        var opaque = sprite.OpaqueArea;
        return new Rect(rect.Min + opaque.Min * rect.Size, opaque.Size * rect.Size).Transform(image.Node.WorldMatrix);
    }

    // A text over another is a fault unless something opaque drawn between them hides the lower one there, as a card
    // of a pile hides the one under it.
    private static IEnumerable<string> OverlappingTexts(List<ShownGraphic> texts, List<ShownGraphic> shown)
    {
        var order = Order(shown);
        for (var i = 0; i < texts.Count; i++)
        for (var j = i + 1; j < texts.Count; j++)
        {
            var (below, above) = (texts[i], texts[j]);
            if (!Overlap(below.VisibleArea, above.VisibleArea))
                continue;
            // A copy of a text under itself is its shadow, or its outline; texts side by side in one parent are the
            // parts of one piece, as a card's letter and its value.
            if (((Label)below.Graphic).PlainText == ((Label)above.Graphic).PlainText)
                continue;
            if (below.Graphic.Node.Parent == above.Graphic.Node.Parent || IsOnePiece(below, above))
                continue;
            if (IsPassingCheer(above) || IsPassingCheer(below))
                continue;
            var overlap = Intersect(below.VisibleArea, above.VisibleArea);
            if (IsCovered(overlap, shown, order[below.Graphic] + 1, below.Graphic.Node, until: order[above.Graphic]))
                continue;
            yield return $"\"{Name(above)}\" lies over \"{Name(below)}\" ({Where(above.Graphic.Node)})";
        }
    }

    private static Dictionary<Graphic, int> Order(List<ShownGraphic> shown) =>
        shown.Select((item, index) => (item.Graphic, index)).ToDictionary(pair => pair.Graphic, pair => pair.index);

    /// <summary>
    /// The part of the stage that a node belongs to: a screen or a layer of the game, below which everything is laid
    /// out together.
    /// </summary>
    private static Node LayerOf(Node node)
    {
        var layer = node;
        for (
            var above = node.Parent;
            above is not null && above != Stage.Root && above != Stage.Persistent;
            above = above.Parent
        )
        {
            if (above.Get<UILayerStack>() is not null)
                return layer;
            layer = above;
        }
        return layer;
    }

    // A control's own texts are what it is made of, and the texts of its own layer are laid out beside it.
    private static IEnumerable<string> TextsOverControls(
        List<ShownGraphic> texts,
        List<(Control Control, Rect Area, int Index)> controls,
        List<ShownGraphic> shown
    )
    {
        var order = Order(shown);
        return from text in texts
            let node = text.Graphic.Node
            from entry in controls
            where !node.IsWithin(entry.Control.Node) && !entry.Control.Node.IsWithin(node)
            where !IsPassingCheer(text)
            // Within one layer texts and controls are laid out together; one layer's texts over another's controls are not.
            where LayerOf(node) != LayerOf(entry.Control.Node)
            // The whole-screen areas that cut an animation short lie under everything.
            where !IsWholeScreen(entry.Area) && Overlap(text.VisibleArea, entry.Area)
            // A text written on a panel that hides the control where they meet is not over it.
            where
                !IsCovered(
                    Intersect(text.VisibleArea, entry.Area),
                    shown,
                    entry.Index + 1,
                    entry.Control.Node,
                    until: order[text.Graphic]
                )
            select $"\"{Name(text)}\" lies over the control {Where(entry.Control.Node)}";
    }

    /// <summary>
    /// Whether an opaque picture drawn from <paramref name="from"/> on (and before <paramref name="until"/>), and not
    /// part of <paramref name="owner"/>, covers the whole area.
    /// </summary>
    private static bool IsCovered(Rect area, List<ShownGraphic> shown, int from, Node owner, int? until = null)
    {
        for (var k = from; k < (until ?? shown.Count); k++)
        {
            if (
                shown[k] is { Graphic: Image { Additive: false } image, Alpha: >= 0.9f }
                && !image.Node.IsWithin(owner)
                && Contains(Intersect(DrawnArea(image), shown[k].VisibleArea), area)
            )
                return true;
        }
        return false;
    }

    // A picture of another layer drawn over part of a text hides some of it. Within one layer, pieces lie over each
    // other by design, as the cards of a pile.
    private static IEnumerable<string> TextsUnderGraphics(List<ShownGraphic> texts, List<ShownGraphic> shown)
    {
        var order = Order(shown);
        foreach (var text in texts)
        {
            var node = text.Graphic.Node;
            var layer = LayerOf(node);
            for (var i = order[text.Graphic] + 1; i < shown.Count; i++)
            {
                var above = shown[i];
                // A glow or rays over a text brighten it rather than hide it.
                if (above.Graphic is not Image { Additive: false } image || above.Alpha < 0.6f || IsLight(image))
                    continue;
                var area = Intersect(DrawnArea(image), above.VisibleArea);
                if (IsWholeScreen(area) || !Overlap(text.VisibleArea, area) || Contains(area, text.VisibleArea))
                    continue;
                if (image.Node.IsWithin(layer) || IsOpenTooltip(image))
                    continue;
                // A picture leaning over a text, as a pointing hand, may reach over it with no more than the clear
                // corners of its art.
                if (!DrawsWithin(image, Intersect(text.VisibleArea, area)))
                    continue;
                // A list scrolls its rows under the tab bar and its raised tab, as it does past its own edges.
                if (IsScrolled(node) && image.Node.GetInParents<LxHomeNavBar>() is not null)
                    continue;
                yield return $"\"{Name(text)}\" is partly covered by {Where(image.Node)}";
                break;
            }
        }
    }

    private static IEnumerable<string> ControlsUnderTabBar(
        List<(Control Control, Rect Area, int Index)> controls,
        List<ShownGraphic> shown
    )
    {
        var bars = shown
            .Select((item, index) => (item, index))
            .Where(pair =>
                pair.item.Graphic is Image && pair.item.Graphic.Node.GetInParents<LxHomeNavBar>() is not null
            )
            .GroupBy(pair => pair.item.Graphic.Node.GetInParents<LxHomeNavBar>()!)
            .Select(bar => bar.MaxBy(pair => pair.item.VisibleArea.Width * pair.item.VisibleArea.Height));
        foreach (var (bar, barIndex) in bars)
        {
            var barNode = bar.Graphic.Node.GetInParents<LxHomeNavBar>()!.Node;
            foreach (var (control, area, index) in controls)
            {
                if (
                    index < barIndex
                    && !control.Node.IsWithin(barNode)
                    && Overlap(area, bar.VisibleArea)
                    && !IsWholeScreen(area)
                )
                    yield return $"{Where(control.Node)} lies under the tab bar";
            }
        }
    }

    private static IEnumerable<string> ControlsOffScreen(List<(Control Control, Rect Area, int Index)> controls)
    {
        var screen = Screen.Rect.Inset(new Insets(-1));
        foreach (var (control, _, _) in controls)
        {
            var bounds = control.Node.WorldRect;
            if (!IsScrolled(control.Node) && !(screen.Contains(bounds.Min) && screen.Contains(bounds.Max)))
                yield return $"{Where(control.Node)} reaches past the edge of the screen";
        }
    }

    // A tooltip may lie over anything of the page, but all of it shows, its box and the tail that points at its source.
    private static IEnumerable<string> TooltipsOffScreen(List<ShownGraphic> shown)
    {
        var screen = Screen.Rect.Inset(new Insets(-1));
        return shown
            .Where(item => item.Graphic is Image image && IsOpenTooltip(image))
            .Where(item =>
            {
                var drawn = DrawnArea((Image)item.Graphic);
                return !(screen.Contains(drawn.Min) && screen.Contains(drawn.Max));
            })
            .Select(item => item.Graphic.Node.GetInParents<LxToolTipBasePanel>()!)
            .Distinct()
            .Select(tooltip => $"{Where(tooltip.Node)} reaches past the edge of the screen");
    }

    private static IEnumerable<string> PlainFills(List<ShownGraphic> shown) =>
        from item in shown
        where
            item.Graphic
                is Image
                {
                    Sprite: null,
                    Fit: ImageFit.Stretch,
                    RenderMaterial: null,
                    Additive: false,
                    CornerRadius: < 1
                }
        where item.Alpha >= 0.9f && !IsWholeScreen(item.VisibleArea)
        where item.VisibleArea.Width >= LargestPlainFill && item.VisibleArea.Height >= LargestPlainFill
        select $"{Where(item.Graphic.Node)} is a plain rectangle of {item.VisibleArea.Width:0} x {item.VisibleArea.Height:0}";

    /// <summary>The controls that a player sees, where they show, and after which graphic they are drawn.</summary>
    private static List<(Control Control, Rect Area, int Index)> ShownControls(List<ShownGraphic> shown)
    {
        List<(Control, Rect, int)> controls = [];
        var seen = new HashSet<Control>();
        for (var i = 0; i < shown.Count; i++)
        {
            var control = shown[i].Graphic.Node.GetInParents<Control>();
            if (control is null || !control.IsActiveAndEnabled || !seen.Add(control))
                continue;
            var area = Intersect(control.Node.WorldRect, Screen.Rect);
            for (
                var mask = control.Node.GetInParents<Mask>();
                mask is not null;
                mask = mask.Node.Parent?.GetInParents<Mask>()
            )
                area = Intersect(area, mask.Node.WorldRect);
            if (area is { Width: > 0, Height: > 0 })
                controls.Add((control, area, i));
        }
        return controls;
    }

    // A field's text moves in its window as the caret does, and shows its start while the field is not being typed in.
    private static bool IsScrolled(Node node) =>
        node.GetInParents<ScrollView>() is not null
        || node.GetInParents<Pager>() is not null
        || node.GetInParents<TextInput>() is not null;

    // Texts of one control, or of one card of the board, are laid out together as its parts, as a card's letter and
    // the count of keys its lock wants.
    private static bool IsOnePiece(ShownGraphic a, ShownGraphic b) =>
        (a.Graphic.Node.GetInParents<Control>() is { } control && b.Graphic.Node.IsWithin(control.Node))
        || (a.Graphic.Node.GetInParents<LxGameTilePanel>() is { } card && b.Graphic.Node.IsWithin(card.Node));

    // The cheer after a word pops up over the middle of the board, waves and floats off within a second or so, with the
    // player's turn going on under it: it is drawn over the cards on purpose, which read through its glow, and what
    // it lies over is not hidden for long enough to be a screen.
    private static bool IsPassingCheer(ShownGraphic text) =>
        text.Graphic.Node.GetInParents<LxAttaboyPanel>() is not null;

    // A tooltip opens over the page beside what the player pressed, as a bubble pointing at it, and the next press
    // anywhere closes it: what it lies over is out of sight on purpose, and only for as long as the player wants. Its own
    // texts are still looked at as any others, in its box and whole.
    private static bool IsOpenTooltip(Image image) => image.Node.GetInParents<LxToolTipBasePanel>() is not null;

    // A glow or rays behind a thing are light about it, not a panel that a text is written on.
    private static bool IsLight(Image image) => image.Sprite == Skin.Glow || image.Sprite == Skin.Rays;

    private static bool IsPanel(Rect rect) => rect.Width < Screen.Width - Slack && rect.Width > 0 && rect.Height > 0;

    private static bool IsWholeScreen(Rect area) =>
        area.Width >= Screen.Width - Slack && area.Height >= Screen.Height / 2;

    private static bool Overlap(Rect a, Rect b) => Intersect(a, b) is { Width: > Slack, Height: > Slack };

    private static bool Contains(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;

    private static Rect Intersect(Rect a, Rect b) =>
        Rect.FromMinMax(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    private static string Name(ShownGraphic text)
    {
        var words = ((Label)text.Graphic).PlainText.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var name = string.Join(' ', words);
        return name.Length > 40 ? name[..40] + "..." : name;
    }

    // The last few steps of a node's path say where it is without the whole stage's.
    private static string Where(Node node) => string.Join('/', node.Path.Split('/').TakeLast(3));
}
