namespace LexmoorSolitaire;

/// <summary>
/// One record of the save that a feature declares: the member of the save document that holds it, and how its controller
/// is built over it. The record is read and written with the rest of the save, under <see cref="Name"/>.
/// </summary>
public abstract class LxSaveSection(string name, string? follows)
{
    /// <summary>The member name in the save's file. It is the file format, so it may never change.</summary>
    public string Name { get; } = name;

    /// <summary>The member after which the record is written, so that the file keeps the order it has always had; a
    /// new record, which names none, is written after all the others.</summary>
    public string? Follows { get; } = follows;

    public abstract Type DataType { get; }

    /// <summary>The type of the controller, by which the features' code finds it.</summary>
    public abstract Type ControllerType { get; }

    /// <summary>A new record, for a save that has none.</summary>
    public abstract ISaveModel NewRecord();

    internal abstract object BuildController(LxPlayerDataController owner, LxPlayerData document);

    /// <summary>A record of <typeparamref name="TData"/>, changed through a <typeparamref name="TController"/>.</summary>
    public static LxSaveSection Of<TData, TController>(
        string name,
        Func<LxPlayerDataController, TData, TController> build,
        string? follows = null
    )
        where TData : class, ISaveModel, new()
        where TController : class => new Section<TData, TController>(name, follows, build);

    private sealed class Section<TData, TController>(
        string name,
        string? follows,
        Func<LxPlayerDataController, TData, TController> build
    ) : LxSaveSection(name, follows)
        where TData : class, ISaveModel, new()
        where TController : class
    {
        public override Type DataType => typeof(TData);

        public override Type ControllerType => typeof(TController);

        public override ISaveModel NewRecord() => new TData();

        internal override object BuildController(LxPlayerDataController owner, LxPlayerData document) =>
            build(owner, document.Section<TData>(Name));
    }
}
