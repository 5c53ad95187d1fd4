/*
 * Drives a MementoPopup on a test stage without booting the game, checking where it lands and when
 * it closes. Each test reads the shipped location display config, adds the popup's node to the
 * stage and runs the host briefly before calling Show. Input and animation only advance through
 * Host.Run or Host.Step, so the assertions depend on those calls.
 */
using Newtonsoft.Json;

namespace LexmoorPrototype.Tests;

public sealed class MementoPopupTests : SaveTest
{
    [Theory]
    [InlineData(-200, false)]
    [InlineData(200, true)]
    public void A_memento_on_the_right_half_shows_its_popup_mirrored_with_text_and_picture_reading_as_usual(
        float across,
        bool mirrored
    )
    {
        var display = JsonConvert.DeserializeObject<LocationDisplayConfig>(
            File.ReadAllText(Path.Combine(Repository.Root, "content", "Prototype", "location_display.json"))
        )!;
        var node = Kit.View(out MementoPopup popup).Stretched();
        Stage.Root.AddChild(node);
        Host.Run(0.1);

        // The offset's horizontal part flips with the side: -200 + 40 gives -160, while 200 - 40
        // gives 160. The vertical part is added unchanged on both.
        popup.Show(
            MementoId.Mexico_Tulum,
            LocationId.Mexico_Tulum,
            popup.Node.ToWorld(new Vector2(across, 0)),
            new Vector2(40, 260),
            display
        );
        Host.Run(0.5);

        Assert.Equal(mirrored, popup.Mirrored);
        // Beside the memento by the offset, towards the middle of the screen, as it is.
        Assert.Equal(across + (mirrored ? -40 : 40), popup.Position.X, 2);
        Assert.Equal(260, popup.Position.Y, 2);
        Assert.All(popup.ReadingScales, scale => Assert.True(scale > 0));
        Assert.StartsWith("Your memento from\n<b>", popup.Text);
        node.Destroy();
    }

    [Fact]
    public void The_press_that_opens_the_popup_leaves_it_up_and_the_next_press_anywhere_closes_it()
    {
        var display = JsonConvert.DeserializeObject<LocationDisplayConfig>(
            File.ReadAllText(Path.Combine(Repository.Root, "content", "Prototype", "location_display.json"))
        )!;
        var node = Kit.View(out MementoPopup popup).Stretched().Hidden();
        Stage.Root.AddChild(node);
        Host.Run(0.1);

        // The pointer goes down before Show, so the popup opens under a press still held, and
        // neither that press nor its release may close it.
        InputQueue.PointerDown(Vector2.Zero);
        Host.Step();
        popup.Show(MementoId.Italy_Dolomites, LocationId.Italy_Dolomites, Vector2.Zero, Vector2.Zero, display);
        Host.Run(0.2);
        Assert.True(popup.Showing);
        InputQueue.PointerUp(Vector2.Zero);
        Host.Run(0.2);
        Assert.True(popup.Showing);

        InputQueue.PointerDown(new Vector2(900, 100));
        Host.Step();
        Host.Step();
        Assert.False(popup.Showing);
        // Releasing the pointer keeps a held press from outliving the test.
        InputQueue.PointerUp(new Vector2(900, 100));
        Host.Step();
        node.Destroy();
    }
}
