namespace LexmoorSolitaire;

/// <summary>
/// Remembers applied notifications across runs, so that one whose delete failed is not applied again when it comes
/// back; an id is forgotten once a complete listing no longer holds it.
/// </summary>
public sealed class LxAppliedNotificationsController(LxPlayerDataController persist, LxAppliedNotificationsData data)
    : LxSaveController<LxAppliedNotificationsData>(persist, data)
{
    public bool WasApplied(string id) => Data.AppliedIds.Contains(id);

    public void MarkApplied(string id)
    {
        if (!WasApplied(id))
            Edit(data => data.AppliedIds.Add(id));
    }

    /// <summary>Forgets the ids that the server no longer has.</summary>
    public void KeepOnly(IReadOnlySet<string> listed)
    {
        if (Data.AppliedIds.Any(id => !listed.Contains(id)))
            Edit(data => data.AppliedIds.RemoveAll(id => !listed.Contains(id)));
    }
}
