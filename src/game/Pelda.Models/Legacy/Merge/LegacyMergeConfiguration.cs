namespace Pelda.Services;

/// <summary>The shape of a board, as it was authored before boards came from title data.</summary>
public record struct MergeGridConfiguration_LEGACY(string GridId, int Width, int Height);

/// <summary>A merge chain, as it was authored before chains came from title data.</summary>
public record struct MergeItemConfiguration_LEGACY(string Id, List<MergeTierData>? MergeTiers)
{
    public readonly bool TryGetMergeTierData(int mergeTier, out MergeTierData data)
    {
        data = MergeTiers?.ElementAtOrDefault(mergeTier) ?? default;
        return mergeTier >= 0 && mergeTier < MergeTiers?.Count;
    }
}

/// <summary>One tier of a <see cref="MergeItemConfiguration_LEGACY"/>.</summary>
public record struct MergeTierData(
    int MergeTier, string SpriteId, bool IsClaimable, string? ClaimRewardId, bool IsCreator, DropTable DropTable);

/// <summary>The rewards that a <see cref="MergeTierData"/> can drop.</summary>
public record struct DropTable(int CreateCount, List<string>? RewardIds)
{
    public readonly string[] RollDrops() => [.. RewardIds ?? []];
}
