using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Content;

/// <summary>The board and the chains that the backend serves, for the content that has to agree with them.</summary>
public static class MergeGameData
{
    private static readonly IReadOnlyDictionary<string, string> TitleData = BackendContent.Load().TitleData;

    public static MergeBoardConfigurationModel Board { get; } = Read<MergeBoardConfigurationModel>(MergeBoardModel.MetaMergeBoard);

    /// <summary>From a bolt to a supercharged engine.</summary>
    public static IReadOnlyList<MergeItemConfigurationModel> Engines { get; } = Chain(MergeChainConfigurationModel.TestMergeChain);

    /// <summary>From a spring to a whole car.</summary>
    public static IReadOnlyList<MergeItemConfigurationModel> Chassis { get; } = Chain("ChassisChain");

    private static MergeItemConfigurationModel[] Chain(string id) => Read<MergeChainConfigurationModel>(id).MergeChain;

    private static T Read<T>(string id) where T : struct => TitleData[id].FromJsonWithType<T>();
}
