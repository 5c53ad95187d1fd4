/*
 * Greets the player by the stored name, takes a new one from a text field and closes by button or
 * Escape, which Update polls for.
 */
namespace Lexmoor.Pilot;

/// <summary>The demo's modal state.</summary>
internal sealed class OptionsState : DemoState, IVtUpdater
{
    private const string NameKey = "demo.name";

    public bool UpdateEnabled { get; set; }

    public void Update()
    {
        if (Keyboard.WasPressed(Key.Escape))
            PopModal();
    }

    protected override Node Layout()
    {
        // Reads stranger until a name has been submitted and stored under NameKey.
        var greeting = Text($"Hello, {Preferences.GetString(NameKey, "stranger")}");
        greeting.Literal = true;
        var typed = new Label { FontSize = 56, Color = Color.Black };
        var field = new Node("Name", new Node("Typed").With(typed).Stretched(30))
            .With(new Image(Sprite.Load("kit/field")))
            .With(new TextInput(typed), out var input)
            .Sized(700, 130);
        input.Submitted += name =>
        {
            Preferences.SetString(NameKey, name);
            greeting.Text = $"Hello, {name}";
        };
        // The image sits on the column itself, which DemoState stretches over the stage, so the
        // state beneath shows through faintly, at 8 percent.
        return Column(Row(greeting), field, Button("Close", PopModal))
            .With(new Image { Color = Renderer.ClearColor.WithAlpha(0.92f), HitTarget = true });
    }
}
