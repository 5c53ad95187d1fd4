namespace Lexmoor.Pilot;

/// <summary>A few states that stand in for the game when the hosts and the pilot themselves are tested.</summary>
internal static class DemoApp
{
    public static VtStateMachine? StateMachine { get; private set; }

    public static void Start()
    {
        VtAsyncEnvironment.Initialize();
        Stage.Persistent.AddChild("Backdrop").Stretched().Add(new Image(Sprite.Load("backdrops/lexmoor")));
        StateMachine = new VtStateMachine();
        StateMachine.Start<MenuState>();
    }
}
