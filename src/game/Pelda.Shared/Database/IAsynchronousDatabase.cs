using System.Runtime.CompilerServices;

namespace Pelda.Shared;

/// <summary>
/// A model store whose operations may take time. "Unsafe" operations take the model's type at run time;
/// <c>caller</c> names the calling member in errors and log lines.
/// </summary>
public interface IAsynchronousDatabase
{
    ITransaction BeginTransaction();

    Task<T> GetOrDefault<T>(string id, CancellationToken ct, [CallerMemberName] string caller = "") where T : struct, IModel;

    /// <summary>Every model that is an instance of <paramref name="type"/>, which may be an interface.</summary>
    Task<IEnumerable<IModel>> GetAllUnsafe(Type type, CancellationToken ct, [CallerMemberName] string caller = "");

    Task<IEnumerable<T>> GetAll<T>(CancellationToken ct, [CallerMemberName] string caller = "") where T : struct, IModel;

    Task<IModel?> GetUnsafeOrDefault(Type type, string id, CancellationToken ct, [CallerMemberName] string caller = "");

    Task Upsert<T>(T model, CancellationToken ct, [CallerMemberName] string caller = "") where T : struct, IModel;

    Task Upsert<T>(IEnumerable<T>? models, CancellationToken ct, [CallerMemberName] string caller = "") where T : struct, IModel;

    Task UpsertUnsafe(IModel model, CancellationToken ct, [CallerMemberName] string caller = "");

    Task UpsertUnsafe(IEnumerable<IModel>? models, CancellationToken ct, [CallerMemberName] string caller = "");

    /// <summary>In one transaction: replaces the plain models, adds the counted ones to their stacks, then deletes.</summary>
    Task UpsertDTO<T>(T dto, CancellationToken ct, [CallerMemberName] string caller = "") where T : IDataTransferObject;

    Task<bool> DeleteUnsafe(IEnumerable<DeletedModel> deletedModels, CancellationToken ct, [CallerMemberName] string caller = "");

    Task<bool> DeleteUnsafe(DeletedModel deletedModel, CancellationToken ct, [CallerMemberName] string caller = "");

    /// <summary>Empties the store without telling the subscribers.</summary>
    Task<bool> DeleteAll(CancellationToken ct, [CallerMemberName] string caller = "");

    Task<bool> Delete<T>(string id, CancellationToken ct, [CallerMemberName] string caller = "") where T : struct, IModel;

    Task<bool> Delete<T>(T identifiable, CancellationToken ct, [CallerMemberName] string caller = "") where T : struct, IModel;

    Task<bool> Delete<T>(IEnumerable<T> models, CancellationToken ct, [CallerMemberName] string caller = "")
        where T : struct, IModel;

    Task<bool> Delete<T>(IEnumerable<string> modelIds, CancellationToken ct, [CallerMemberName] string caller = "")
        where T : struct, IModel;
}
