/*
 * Shows the player's id on a button that stays blank until the app has one. ShowId serves both the
 * first look in OnStart and the change event, and stops listening once it has written an id. A tap
 * reads the id afresh from the app and copies nothing while it is empty.
 */
namespace LexmoorSolitaire;

/// <summary>A line with the player's id, as soon as there is one, that copies it when tapped.</summary>
public sealed class LxPlayerIdCopyButton : Component
{
    private readonly Label _text;

    public LxPlayerIdCopyButton()
    {
        var style = TextStyle.LightCaption with { Size = Theme.MinTextSize, Wrap = false };
        Kit.Layout(this, Kit.TextButton("", out var button, style).As(out _text));
        // Copying makes no sound.
        button.ClickSoundId = LxSoundId.None;
        button.Clicked += Copy;
    }

    protected override void OnStart()
    {
        // Subscribed before the first look, because ShowId unsubscribes when it finds an id; the
        // other way round the handler would stay on.
        LxApp.Instance.PlayerIdChanged += ShowId;
        ShowId(LxApp.Instance.PlayerId);
    }

    protected override void OnDestroy()
    {
        if (LxApp.Exists())
            LxApp.Instance.PlayerIdChanged -= ShowId;
    }

    private static void Copy()
    {
        if (LxApp.Instance.PlayerId is { Length: > 0 } id)
            Clipboard.Text = id;
    }

    private void ShowId(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return;
        _text.Text = $"Player ID: {id}";
        LxApp.Instance.PlayerIdChanged -= ShowId;
    }
}
