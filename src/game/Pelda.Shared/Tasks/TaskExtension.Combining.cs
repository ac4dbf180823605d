namespace Pelda.Shared;

public static partial class TaskExtension
{
    /// <summary>Waits for all the tasks, but stops at the first failure and leaves the others running.</summary>
    public static async Task WhenAll(CancellationToken ct, params Task[] tasks)
    {
        ct.ThrowIfCancellationRequested();
        foreach (var task in tasks)
            WakeWhenEnded(task);
        await WaitUntil(tasks.HaveEndedOrFailed, ct);
        tasks.ThrowIfException();
    }

    /// <summary>Gives the values in the order of the tasks. A cancelled task fails only when its value is read.</summary>
    public static async Task<IEnumerable<T>> WhenAll<T>(CancellationToken ct, params Task<T>[] tasks)
    {
        await WhenAll(ct, (Task[])tasks);

        var values = new T[tasks.Length];
        for (var i = 0; i < tasks.Length; i++)
        {
            if (!tasks[i].IsCanceled) values[i] = await tasks[i];
        }

        return tasks.Select((task, i) => task.IsCanceled ? throw NoValue(task) : values[i]);
    }

    public static async Task<TResult> WhenAllWithMapping<T1, T2, TResult>(
        Task<T1> task1, Task<T2> task2, CancellationToken ct, Func<T1, T2, TResult> mapper)
    {
        await WhenAll(ct, task1, task2);
        return mapper(await ValueOf(task1), await ValueOf(task2));
    }

    public static async Task<TResult> WhenAllWithMapping<T1, T2, T3, T4, TResult>(
        Task<T1> task1, Task<T2> task2, Task<T3> task3, Task<T4> task4, CancellationToken ct,
        Func<T1, T2, T3, T4, TResult> mapper)
    {
        await WhenAll(ct, task1, task2, task3, task4);
        return mapper(await ValueOf(task1), await ValueOf(task2), await ValueOf(task3), await ValueOf(task4));
    }

    /// <summary>Awaits both tasks, whatever the first one answers.</summary>
    public static async Task<bool> And(this Task<bool> task, Task<bool> otherTask) => await task & await otherTask;

    /// <summary>Whether there is nothing left to wait for: every task has ended, or one has failed.</summary>
    public static bool HaveEndedOrFailed(this Task[] tasks) =>
        Array.TrueForAll(tasks, task => task.IsCompleted) || Array.Exists(tasks, task => task.IsFaulted);

    /// <summary>Throws the flat aggregate of the one failed task, or an aggregate of those when several have failed.</summary>
    public static void ThrowIfException(this IReadOnlyList<Task> tasks)
    {
        var failures = tasks.SelectWhereNotDefault(task => task.Exception?.FlattenInOrder()).ToArray();
        if (failures is [var only]) throw only;
        if (failures is not []) throw new AggregateException(failures);
    }
}
