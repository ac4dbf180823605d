/*
 * Builds the dependencies of the Orv screen with chosen services missing and checks which one the
 * constructor complains about. When several are null the order of its checks decides, with
 * mergeService before orvService before storyService.
 */
using Pelda.Gullwick.Environments;
using Pelda.Gullwick.Services;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;
using Pelda.Views;
using static Pelda.Game.Tests.Framework.TestServices;

namespace Pelda.Game.Tests.Composition;

public sealed class ScreenDependencyTests
{
    [Theory]
    [InlineData("storyService", "storyService")]
    [InlineData("orvService storyService", "orvService")]
    [InlineData("mergeService orvService notificationService storyService", "mergeService")]
    public void The_first_missing_service_is_named_and_the_general_ones_come_first(string missing, string named)
    {
        T Given<T>(string name) where T : class => missing.Split(' ').Contains(name) ? null! : Unused<T>();

        // The saving and ad services are null in every case and are never the ones named, so they
        // may be absent.
        var error = Assert.Throws<ArgumentException>(() => new OrvViewControllerDependencies(
            Unused<IAssetService>(), Unused<ISynchronousDatabase>(), Unused<IPeldaLogger>(), Unused<IAnalyticsAggregationService>(),
            Unused<IUIRoot>(), Unused<IInventoryService>(), Unused<ILocalizationService<Font>>(), Given<IMergeService>("mergeService"),
            savingService: null, adService: null, Given<IOrvService>("orvService"),
            Given<INotificationService>("notificationService"), Given<IStoryService>("storyService")));

        Assert.Equal(named, error.Message);
    }
}
