namespace LexmoorSolitaire;

/// <summary>A state that answers the back key, usually by tapping one of its buttons.</summary>
public interface ILxBackButtonConsumer
{
    Button? DefaultBackButton { get; }

    void OnBackButtonPressed() => DefaultBackButtonPressedBehavior();

    void DefaultBackButtonPressedBehavior()
    {
        if (!LxApp.Instance.Tutorials.TutorialRunning && DefaultBackButton is { IsListening: true } button)
            button.Press();
    }
}
