namespace LexmoorSolitaire;

/// <summary>The owner of one record of the save: features change the record only through it.</summary>
/// <remarks>All controllers are rebuilt when a cloud save is adopted, so do not keep one, or its events, for long.</remarks>
public abstract class LxSaveController<T>(LxPlayerDataController persist, T data)
    where T : class, ISaveModel
{
    public T Data { get; } = data;

    protected LxPlayerDataController Persist { get; } = persist;

    public void QueueSave() => Persist.QueueSave(updateSaveVersion: false);

    /// <summary>Changes the record and queues a save.</summary>
    protected void Edit(Action<T> change)
    {
        change(Data);
        QueueSave();
    }
}
