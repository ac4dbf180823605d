namespace Pelda.Shared;

/// <summary>A bundle of changes that a database applies in one transaction.</summary>
public interface IDataTransferObject : IIdentifiable
{
    IEnumerable<IModel> GetAllModels();

    /// <summary>The models whose counts are added to the stored stacks.</summary>
    IEnumerable<IStackableModel> GetStackableModels();

    /// <summary>The models that replace the stored ones.</summary>
    IEnumerable<IModel> GetNonStackableModels();

    IEnumerable<DeletedModel> GetDeletedModels();
}

/// <summary>A bundle whose models are of the kind <typeparamref name="T"/>.</summary>
public interface IDataTransferObject<T> : IDataTransferObject where T : IModel;

/// <summary>A bundle that was read from the backend, and so is never written back to it.</summary>
public interface IReadOnlyDataTransferObject : IDataTransferObject;
