/*
 * Builds a model of where the install came from, using the conversion data that the AppsFlyer
 * object receives. SynchronizeWithServers starts the time-out, waits for the shared result and
 * copies the campaign fields if the data reports a first launch. A missing object, a failed result
 * or unusable data is logged, and the model then holds just the version. In the editor the fixed
 * Developer model is returned at once.
 */
using System.Globalization;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Services.Engine;

/// <summary>Reads the install's source from its conversion data. Without such data, only the version is known.</summary>
public sealed class AcquisitionDataService(IPeldaLogger logger, IAsynchronousDatabase database, NetworkConfig networkConfig)
    : IAcquisitionDataService
{
    private IAsynchronousDatabase Database { get; } = database;
    private NetworkConfig NetworkConfig { get; } = networkConfig;

    public async Task<AcquisitionSourceModel> SynchronizeWithServers(CancellationToken ct)
    {
        var application = Machine.Current.Application;
        if (application.IsEditor)
        {
            logger.LogWarning("AppsFlyer not supported in Editor.");
            return AcquisitionSourceModel.Developer;
        }

        var model = new AcquisitionSourceModel { InstallVersion = application.Version };
        if (AppsFlyerGameObject.Instance is not { } attribution)
        {
            logger.LogError("Appsflyer gameobject didn't exist, unable to get conversion data");
            return model;
        }

        // Has to come before the wait: if no callback arrives, it is the time-out that gives the
        // task its outcome.
        attribution.StartTimeout();
        var result = await attribution.ConversionDataReceivedTaskCompletionSource.Task.WithCancel(ct);
        if (result.IsError)
        {
            logger.LogError(result.DeveloperErrorMessage);
            return model;
        }

        logger.LogObject(LoggingLevel.Message, result.Model.DataDictionary);
        if (!TryFillAcquisitionSourceModel(result.Model.DataDictionary, ref model))
            logger.LogError("Could not fill acquisition source model from AppsFlyer conversion data dictionary");
        logger.LogObject(LoggingLevel.Message, model);
        return model;
    }

    private bool TryFillAcquisitionSourceModel(IReadOnlyDictionary<string, object> map, ref AcquisitionSourceModel model)
    {
        var isFirstLaunch = map.GetValueOrDefault("is_first_launch");
        if (isFirstLaunch is null) logger.LogError("First launch not detected in conversion data. This should not happen.");
        // Returns before any field is set, so without a first launch the model keeps only its
        // version.
        if (isFirstLaunch is null or false) return false;

        model.CampaignId = TextOf("campaign");
        model.AdSetId = TextOf("adset");
        model.AdId = TextOf("adgroup");
        // The presence of the key decides, not its value: a media_source that holds null gives a
        // null platform and does not fall back to af_status.
        model.AcquisitionPlatform = TextOf(map.ContainsKey("media_source") ? "media_source" : "af_status");
        return true;

        // A missing key and a null value both give null, not an empty text.
        string? TextOf(string key) =>
            map.GetValueOrDefault(key) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;
    }
}
