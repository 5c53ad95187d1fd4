namespace LexmoorSolitaire;

/// <summary>The whole front end of the crash-report SDK, as start-up sees it.</summary>
public interface IFullFirebaseWrapper : IFirebase, ICrashlytics
{
    Task Init();

    void SetUserId(string userId);
}
