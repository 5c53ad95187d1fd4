namespace LexmoorSolitaire;

/// <summary>One choice of the page selector.</summary>
public sealed class LxPageSelectorEntry : VtFixture, IVtInteractable
{
    public readonly LxButton Button;
    public readonly Label Title;
    public readonly Node PipContainer;
    public readonly Label PipText;
    public readonly Node SelectedContainer;

    public LxPageSelectorEntry()
    {
        Kit.Layout(
            this,
            Kit.Button("", Tone.Blue, out Button)
                .As(out Title)
                .Wearing(Kit.Icon(Art.Check, 60).As(out SelectedContainer), Anchor.TopLeft, 30, -12)
                .Wearing(Kit.Badge().As(out PipContainer).As(out PipText), Anchor.TopRight, -30, -12)
        );
        // A pick closes the selector, and its close sound is the tap's one sound.
        Button.ClickSoundId = LxSoundId.None;
        Button.Clicked += () => Clicked?.Invoke(MyData);
    }

    public event Action<Data>? Clicked;

    /// <summary>What an entry shows; <paramref name="Payload"/> is the caller's own and comes back on a click.</summary>
    public readonly record struct Data(
        string Title,
        bool IsSelected = false,
        string? PipText = null,
        object? Payload = null
    );

    public Data MyData { get; private set; }

    public void Initialize(Data data)
    {
        MyData = data;
        Title.Text = data.Title;
        SelectedContainer.SetActive(data.IsSelected);
        PipContainer.SetActive(!string.IsNullOrEmpty(data.PipText));
        PipText.Text = data.PipText ?? "";
    }

    public void Interactable(bool interactable) => Button.Deaf = !interactable;

    public bool IsInteractable() => !Button.Deaf;
}
