/*
 * Tests labels from the parsing of their tags to the pixels they draw. Most tests put a label on
 * the headless host's stage through Show and then ask it for its plain text, line count, bounds,
 * links or carets; a few call RichText.Parse directly to see the style of each unit. The drawing
 * tests compare whole pictures: a label changed in place must look exactly like a fresh one made
 * with the final values.
 */
using SkiaSharp;

namespace Motor.Tests;

public sealed class LabelTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// What cannot be read as a tag stays visible, and so does a tag that meets another &lt; before
    /// its &gt;. In the last case &lt;size=80 and &lt;b =1 remain as text, while the &lt;b&gt; and
    /// &lt;i&gt; after them are still obeyed.
    /// </summary>
    [Theory]
    [InlineData("<b>bold <i>both</b> crossed</i>", "bold both crossed")]
    [InlineData("<color=#FFD700>never closed", "never closed")]
    [InlineData("stray</size></color>", "stray")]
    [InlineData("one<br>two<BR/>", "one\ntwo\n")]
    [InlineData("1 < 2 > 0 <nonsense> <color=nope> <size=>", "1 < 2 > 0 <nonsense> <color=nope> <size=>")]
    [InlineData("<sprite name=CrownGold><sprite=\"Sheet\" name=\"Coin\"> 3<sup>rd", " 3rd")]
    [InlineData("<link=\"terms\"><align=left><voffset=0.2em><size=50%>x", "x")]
    [InlineData("<color = red>spaced</COLOR> <b/>x<i\tlater>y", "spaced xy")]
    [InlineData("<size=80<b>cut</b> <b =1 <i>z <3>", "<size=80cut <b =1 z <3>")]
    public void Tags_are_read_leniently(string text, string reads) =>
        Assert.Equal(reads, Show(new Label(text)).PlainText);

    /// <summary>
    /// The units are a, b, c, d and e. &lt;/size&gt; ends the size although the blue opened after
    /// it, so c is 40 but still blue; the first &lt;/color&gt; then uncovers red for d, and the
    /// second leaves e with none.
    /// </summary>
    [Fact]
    public void A_closing_tag_ends_its_own_kind_only()
    {
        var units = RichText.Parse("<color=red><size=80>a<color=#00f>b</size>c</color>d</color>e", 40, literal: false);

        // Nullable so that the expected list can end in null, for the unit outside both colour
        // tags.
        Color? red = new Color(1, 0, 0),
            blue = new Color(0, 0, 1);
        Assert.Equal([80, 80, 40, 40, 40], units.Select(unit => unit.Style.Size));
        Assert.Equal([red, blue, blue, red, null], units.Select(unit => unit.Style.Color));
    }

    [Theory]
    [InlineData("<sprite=1>", "1")]
    [InlineData("<sprite=\"Sheet2\" index=0>", "0")]
    [InlineData("<sprite name=Coin>", "Coin")]
    public void Sprites_are_given_by_index_or_name(string text, string sprite) =>
        Assert.Equal(sprite, Assert.Single(RichText.Parse(text, 40, literal: false)).Sprite);

    [Fact]
    public void What_a_player_typed_is_shown_as_it_stands() =>
        Assert.Equal("<size=900>hi<br>", Show(new Label("<size=900>hi<br>") { Literal = true }).PlainText);

    /// <summary>
    /// Within the span only its closing tag counts. In the second case the span holds a lone &lt;,
    /// which then stands before the plain text /noparse&gt; and reads as &lt;/noparse&gt; without
    /// closing anything.
    /// </summary>
    [Theory]
    [InlineData("<b>Ann</b> wrote <noparse><color=red>hi</color></noparse>!", "Ann wrote <color=red>hi</color>!")]
    [InlineData("a <noparse><</noparse>/noparse><b>b", "a </noparse>b")]
    [InlineData("<noparse><sprite=0> never closed", "<sprite=0> never closed")]
    public void A_span_marked_literal_is_shown_as_it_stands_among_tags(string text, string reads) =>
        Assert.Equal(reads, Show(new Label(text)).PlainText);

    [Fact]
    public void Text_wraps_between_words_and_fits_its_preferred_size()
    {
        var label = Show(new Label("three little words"), width: 250, height: 50);
        Assert.Equal(2, label.LineCount);
        Assert.True(label.Overflows);

        // The same label is resized to its own answers: the height preferred at 250 must end the
        // overflow, and the preferred width must bring it back to one line.
        label.Node.Height = label.PreferredHeightFor(250);
        Assert.False(label.Overflows);

        label.Node.Width = label.PreferredWidth;
        Assert.Equal(1, label.LineCount);
    }

    [Fact]
    public void A_long_word_shrinks_rather_than_splits_but_not_below_the_least_size()
    {
        var label = Show(new Label("Extraordinary") { FontSize = 60, MinFontSize = 26 }, width: 250, height: 300);
        Assert.Equal(1, label.LineCount);
        // Nearly the full 250 must be used, so shrinking further than needed fails as well.
        Assert.InRange(label.TextBounds.Width, 245, 251);

        (label.Wrap, label.Node.Width) = (false, 100);
        // At 100 wide even the least size is too big, so the text overflows until the ellipsis
        // shortens it.
        Assert.Equal(26, label.FittedFontSize, 0.01);
        Assert.True(label.Overflows);

        label.Ellipsis = true;
        Assert.False(label.Overflows);
    }

    [Fact]
    public void A_link_is_hit_only_on_its_own_words()
    {
        var label = Show(new Label("Read the <link=terms>terms</link>") { Alignment = TextAlign.Right });
        // The label is 600 by 200 around its centre, so it now covers x from -200 to 400 and y
        // from 200 to 400. All three points lie inside it, which means a miss is due to the words
        // and not to the bounds.
        label.Node.LocalPosition = new Vector2(100, 300);

        Assert.Equal("terms", label.LinkAt(new Vector2(370, 300)));
        Assert.Null(label.LinkAt(new Vector2(200, 300)));
        Assert.Null(label.LinkAt(new Vector2(370, 380)));
    }

    [Fact]
    public void A_click_on_a_caret_finds_its_index_again()
    {
        var label = Show(new Label("wrap me\n\n😀 ok\n") { Literal = true }, width: 130, height: 400);

        // The emoji takes two chars, at 9 and 10, so index 10 falls between its halves and is no
        // place for a caret. The range includes Length, the caret after the final line break.
        foreach (var index in Enumerable.Range(0, label.Text.Length + 1).Where(index => index != 10))
            Assert.Equal(index, label.IndexAt(label.CaretAt(index).Center));
    }

    [Fact]
    public void A_refreshed_glyph_transform_draws_as_a_new_label_with_it_would()
    {
        var lift = 0f;
        Matrix3x2 Wave(GlyphPlace glyph) => Matrix3x2.CreateTranslation(0, glyph.Index * lift);
        // Wave reads the captured lift, so raising it later sets no property of the label;
        // RefreshGlyphs has to bring the change in.
        var label = Show(new Label("Wave <color=red>me</color>") { OutlineWidth = 4, GlyphTransform = Wave });
        var flat = Picture();

        lift = 20;
        label.RefreshGlyphs();
        var waved = Picture();
        label.Node.Destroy();
        Show(new Label("Wave <color=red>me</color>") { OutlineWidth = 4, GlyphTransform = Wave });

        // Without this check a transform that is ignored altogether would pass, as both pictures
        // would be flat.
        Assert.NotEqual(flat, waved);
        Assert.Equal(Picture(), waved);
    }

    [Theory]
    [InlineData("1,250", "1,300", 3, "1,300")]
    [InlineData("99", "1,000", 3, "1,000")]
    [InlineData("1,250", "7", 0, "7")]
    [InlineData("7", "<color=red>1,250</color>", 0, "1,250")]
    public void A_changed_text_draws_as_a_new_label_with_it_would(
        string before,
        string after,
        float outline,
        string reads
    )
    {
        var counter = Show(new Label(before) { OutlineWidth = outline });
        // Drawn only for its effect: the label must have shown its old text once, so that anything
        // left over from it would spoil the later picture.
        Picture();
        counter.Text = after;
        var ticked = Picture();
        counter.Node.Destroy();
        Show(new Label(after) { OutlineWidth = outline });

        Assert.Equal(reads, counter.PlainText);
        Assert.Equal(Picture(), ticked);
    }

    /// <summary>
    /// Returns the raw pixels of the whole stage at a fixed 540 by 960, so one differing pixel
    /// fails a comparison. Destroyed nodes are flushed first, or a label just replaced could still
    /// be in the picture.
    /// </summary>
    private static byte[] Picture()
    {
        Stage.FlushDestroyed();
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        Renderer.Draw(surface.Canvas, SKRectI.Create(540, 960), exact: true);
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    private static Label Show(Label label, float width = 600, float height = 200)
    {
        Stage.Persistent.AddChild(new Node().With(label)).Size = new Vector2(width, height);
        return label;
    }
}
