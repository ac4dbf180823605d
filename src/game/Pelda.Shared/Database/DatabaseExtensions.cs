/*
 * Bundles a DTO's writes and deletions into one transaction, flips feature flags held in singleton
 * models, and joins typed model lists into one sequence. BufferDTO only fills a transaction that
 * its caller must commit, while ForceUpsertDTO opens, commits and disposes its own. The flag
 * methods read a singleton, change the copy and write it back. Each longer AsCombined overload
 * calls the one with a list fewer, down to the form for two.
 */
using System.Runtime.CompilerServices;

namespace Pelda.Shared;

/// <summary>Operations made of several database calls, and the joining of model lists that DTOs are built with.</summary>
public static class DatabaseExtensions
{
    /// <summary>Buffers a DTO's three parts, with its counted models added to the stacks in <paramref name="stacks"/>.</summary>
    public static void BufferDTO(
        this ITransaction transaction, IDataTransferObject dto, ISynchronousDatabase stacks,
        [CallerMemberName] string caller = "")
    {
        transaction.UpsertUnsafe(dto.GetNonStackableModels(), caller);
        // The stacked results go in as ordinary upserts, so the transaction does no adding of its
        // own.
        transaction.UpsertUnsafe(stacks.StackOrAddBatch(dto.GetStackableModels()), caller);
        // Commit hands over writes before deletions, so a model that the DTO both writes and
        // deletes ends up deleted.
        transaction.DeleteUnsafe(dto.GetDeletedModels(), caller);
    }

    extension(ISynchronousDatabase database)
    {
        /// <summary>Applies a DTO without stacking: its counts replace the stored ones.</summary>
        public async Task ForceUpsertDTO<T>(T dto, CancellationToken ct, [CallerMemberName] string caller = "")
            where T : IDataTransferObject
        {
            using var transaction = database.BeginTransaction();
            // Nothing passes through StackOrAddBatch here: with 5 stored and 3 in the DTO, 3
            // remain, where BufferDTO would arrive at 8.
            transaction.UpsertUnsafe(dto.GetAllModels(), caller);
            transaction.DeleteUnsafe(dto.GetDeletedModels(), caller);
            // Awaiting here, rather than returning the task, keeps the transaction from being
            // disposed before the commit has ended.
            await transaction.Commit(ct).WithCancel(ct);
        }

        // The result is true whenever the task completes; failures show as exceptions, never as
        // false.
        public async Task<bool> ToggleFeatureFlag(Type type, bool enabled, CancellationToken ct)
        {
            // A null passes through the cast and reaches the throw below, while a model that is no
            // IFeatureFlag fails in the cast itself.
            var feature = (IFeatureFlag?)database.GetUnsafeSingleton(type)
                ?? throw new InvalidOperationException($"Unable to find {type.FullName} with id {type.Name}");
            // This changes only the boxed copy that the read returned, so the upsert must follow.
            feature.FeatureFlag = enabled;
            await database.UpsertUnsafe(feature, ct).WithCancel(ct);
            return true;
        }

        public async Task<bool> ToggleFeatureFlag<T>(bool enabled, CancellationToken ct) where T : struct, IFeatureFlag
        {
            await database.Upsert(database.GetSingleton<T>() with { FeatureFlag = enabled }, ct).WithCancel(ct);
            return true;
        }

        public bool ContainsBoth<T>(T val1, T val2) where T : struct, IModel =>
            database.Contains(val1) && database.Contains(val2);

        public bool ContainsEither<T>(T val1, T val2) where T : struct, IModel =>
            database.Contains(val1) || database.Contains(val2);
    }

    /// <summary>
    /// Order and duplicates are kept, and joining is deferred until the result is walked.
    /// </summary>
    public static IEnumerable<IModel> AsCombined<TModel1, TModel2>(
        this IEnumerable<TModel1>? models1, IEnumerable<TModel2>? models2)
        where TModel1 : IModel where TModel2 : IModel =>
        models1.AsModels().Concat(models2.AsModels());

    public static IEnumerable<IModel> AsCombined<TModel1, TModel2, TModel3>(
        this IEnumerable<TModel1>? models1, IEnumerable<TModel2>? models2, IEnumerable<TModel3>? models3)
        where TModel1 : IModel where TModel2 : IModel where TModel3 : IModel =>
        models1.AsCombined(models2).Concat(models3.AsModels());

    public static IEnumerable<IModel> AsCombined<TModel1, TModel2, TModel3, TModel4>(
        this IEnumerable<TModel1>? models1, IEnumerable<TModel2>? models2, IEnumerable<TModel3>? models3,
        IEnumerable<TModel4>? models4)
        where TModel1 : IModel where TModel2 : IModel where TModel3 : IModel where TModel4 : IModel =>
        models1.AsCombined(models2, models3).Concat(models4.AsModels());

    public static IEnumerable<IModel> AsCombined<TModel1, TModel2, TModel3, TModel4, TModel5>(
        this IEnumerable<TModel1>? models1, IEnumerable<TModel2>? models2, IEnumerable<TModel3>? models3,
        IEnumerable<TModel4>? models4, IEnumerable<TModel5>? models5)
        where TModel1 : IModel where TModel2 : IModel where TModel3 : IModel where TModel4 : IModel where TModel5 : IModel =>
        models1.AsCombined(models2, models3, models4).Concat(models5.AsModels());

    /// <summary>
    /// Six lists nest as ((((1+2)+3)+4)+5)+6, which still walks them in parameter order.
    /// </summary>
    public static IEnumerable<IModel> AsCombined<TModel1, TModel2, TModel3, TModel4, TModel5, TModel6>(
        this IEnumerable<TModel1>? models1, IEnumerable<TModel2>? models2, IEnumerable<TModel3>? models3,
        IEnumerable<TModel4>? models4, IEnumerable<TModel5>? models5, IEnumerable<TModel6>? models6)
        where TModel1 : IModel where TModel2 : IModel where TModel3 : IModel
        where TModel4 : IModel where TModel5 : IModel where TModel6 : IModel =>
        models1.AsCombined(models2, models3, models4, models5).Concat(models6.AsModels());
}
