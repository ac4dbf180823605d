using System.Runtime.Serialization;
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>One instance of a catalogue item that the player owns.</summary>
public record struct InventoryItemModel : IStackableModel<InventoryItemModel>
{
    public InventoryItemModel(string id, string typeId, int count, bool canStack)
    {
        ID = id;
        TypeId = typeId;
        StackCount = count;
        CanStack = canStack;
        Validate();
    }

    /// <summary>The backend's id of this instance.</summary>
    public string ID { get; set; }

    /// <summary>Whether the item is consumable. It is not read back from JSON.</summary>
    public bool CanStack { get; }

    /// <summary>The catalogue item id.</summary>
    public string TypeId { get; set; }

    /// <summary>The uses left; 1 for an item without uses.</summary>
    public int StackCount { get; set; }

    public readonly bool IsNegative => false;
    public string Id { readonly get => ID; set => ID = value; }
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    [OnDeserialized]
    private readonly void OnDeserialized(StreamingContext context) => Validate();

    private readonly void Validate()
    {
        if (StackCount < 0) throw new ArgumentException($"{ID} {TypeId} cannot be negative");
    }
}
