using Pelda.Models;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests.Database;

/// <summary>An empty database on a virtual loop, and a record of the changes that its subscribers are told of.</summary>
public abstract class DatabaseTest : IDisposable
{
    protected static readonly CancellationToken None = CancellationToken.None;
    protected static readonly CancellationToken Cancelled = new(canceled: true);

    protected DatabaseTest() => Database = new(Logger);

    protected VirtualLoop Loop { get; } = new();
    protected IPeldaLogger Logger { get; } = new PeldaLogger();
    protected InMemoryDatabase Database { get; }
    protected RecordingConsole Console => Loop.Machine.Console;
    protected List<string> Changes { get; } = [];

    public void Dispose() => Loop.Dispose();

    protected static ResourceModel Coins(int signedAmount) => new(ResourceModel.Coins, signedAmount, 0, default);

    protected static TestPlayerDataModel Record(string id) => new(id);

    /// <summary>The database never waits for a frame, so its tasks must have ended by the time they are returned.</summary>
    protected static void Done(Task task)
    {
        Assert.True(task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    protected static T Done<T>(Task<T> task)
    {
        Done((Task)task);
        return task.Result;
    }

    protected int StoredCoins => Database.Get<ResourceModel>(ResourceModel.Coins).GetSignedStackCount();

    protected void Store(params IModel[] models) => Done(Database.UpsertUnsafe(models, None));

    protected void Watch<T>() where T : struct, IModel => Database.Subscribe<T>(
        (_, _) => { },
        change =>
        {
            Changes.Add($"{change.ActionType} {change.Id}");
            return false;
        },
        None);
}
