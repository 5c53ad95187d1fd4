namespace LexmoorSolitaire;

public sealed partial class LxStateHomeUserInput : ILxBackButtonConsumer
{
    // Home is where the back key ends: it neither leaves home nor quits, but puts the game out of sight, where it
    // goes on until the player brings it back.
    public Button? DefaultBackButton => null;

    public void OnBackButtonPressed() => Application.MoveToBackground();
}
