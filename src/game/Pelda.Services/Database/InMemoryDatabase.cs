using System.Collections;
using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>
/// The models of one game run, in a table per type. Every operation, also one that returns a task, has finished and has
/// told its subscribers by the time the call returns.
/// </summary>
public sealed partial class InMemoryDatabase(IPeldaLogger logger) : ISynchronousDatabase, IModelCache
{
    // Each table is a Dictionary<string, T> of its own type, so no box is ever shared with a caller.
    private Dictionary<Type, object> StateDictionary { get; init; } = [];

    public string GetStateJson() => StateDictionary.ToCompactJsonWithType();

    public ISynchronousDatabase Clone() =>
        new InMemoryDatabase(logger) { StateDictionary = GetStateJson().FromJsonWithType<Dictionary<Type, object>>() ?? [] };

    private Dictionary<string, T> TableOf<T>() where T : struct, IModel => (Dictionary<string, T>)TableOf(typeof(T));

    private IDictionary TableOf(Type type)
    {
        if (StateDictionary.TryGetValue(type, out var known)) return (IDictionary)known;

        var table = Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(typeof(string), type)) as IDictionary
            ?? throw new ArgumentException($"Unable to create a table for {type}");
        StateDictionary[type] = table;
        return table;
    }

    /// <summary>Runs the work of an operation, and names that operation and its caller in any failure.</summary>
    private static TResult Guarded<TResult>(string caller, Func<TResult> work, [CallerMemberName] string operation = "")
    {
        try
        {
            return work();
        }
        catch (Exception e)
        {
            throw new DatabaseException(operation, caller, e);
        }
    }

    /// <summary>As <see cref="Guarded"/>, for one step per item; a failure ends the walk and faults the task.</summary>
    private static async Task GuardedEach<TItem>(
        string caller, IEnumerable<TItem> items, Func<TItem, Task> step, [CallerMemberName] string operation = "")
    {
        try
        {
            foreach (var item in items) await step(item);
        }
        catch (Exception e)
        {
            throw new DatabaseException(operation, caller, e);
        }
    }
}
