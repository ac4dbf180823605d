using System.Runtime.CompilerServices;

namespace Pelda.Shared;

/// <summary>A buffer of writes and deletions that reach the store together. It isolates nothing and rolls nothing back.</summary>
public interface ITransaction : IDisposable
{
    void Upsert<T>(T identifiable, [CallerMemberName] string caller = "") where T : struct, IModel;

    void Upsert<T>(IEnumerable<T> identifiables, [CallerMemberName] string caller = "") where T : struct, IModel;

    void UpsertUnsafe(IEnumerable<IModel> models, [CallerMemberName] string caller = "");

    void UpsertUnsafe(IModel model, [CallerMemberName] string caller = "");

    void DeleteUnsafe(IEnumerable<DeletedModel> modelIds, [CallerMemberName] string caller = "");

    void DeleteUnsafe(DeletedModel modelId, [CallerMemberName] string caller = "");

    /// <summary>Hands over all writes, then all deletions. Only a commit that succeeds empties the buffer.</summary>
    Task Commit(CancellationToken ct, [CallerMemberName] string caller = "");

    void DeleteChanges();
}
