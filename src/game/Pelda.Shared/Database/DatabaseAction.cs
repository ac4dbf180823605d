namespace Pelda.Shared;

/// <summary>One insert, update or deletion, as a subscription's predicate sees it.</summary>
public interface IDatabaseAction
{
    /// <summary>What happened to the model.</summary>
    enum Type
    {
        Insert = 100,
        Delete = 200,
        Update = 300,
    }

    Type ActionType { get; }
    string Id { get; }
    IModel UnsafeModel { get; }

    IDatabaseAction<T> ToTypedAction<T>() where T : struct, IModel;
}

/// <summary>A change to a model of the type <typeparamref name="T"/>.</summary>
public interface IDatabaseAction<out T> : IDatabaseAction where T : struct, IModel
{
    T Model { get; }
}

/// <summary>A change to a model whose type is known only at run time.</summary>
public class DatabaseAction(IDatabaseAction.Type action, string id, IModel model) : IDatabaseAction
{
    public IDatabaseAction.Type ActionType { get; } = action;
    public string Id { get; } = id;
    public IModel UnsafeModel { get; } = model.CopyOfValue();

    public IDatabaseAction<T> ToTypedAction<T>() where T : struct, IModel =>
        new DatabaseAction<T>(ActionType, Id, (T)UnsafeModel);
}

/// <summary>A change to a model of a known type.</summary>
public sealed class DatabaseAction<T>(IDatabaseAction.Type action, string id, T model)
    : DatabaseAction(action, id, model), IDatabaseAction<T> where T : struct, IModel
{
    public T Model { get; } = model;
}
