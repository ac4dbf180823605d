/*
 * Counts how long the player has played and reports each full minute. SynchronizeWithServers takes
 * the starting model from StartMinutesPlayed for a new account or from ResumeMinutesPlayed
 * otherwise, then leaves TrackMinutesPlayed running until the token is cancelled. The model is
 * saved at each step, so the next start can go on from the last saved second.
 */
using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Services;

public sealed partial class AnalyticsAggregationService
{
    private const string MinutesPlayedProperty = "MinutesPlayed";
    private const int SecondsPerMinute = 60;

    private async Task<MinutesPlayedModel> StartMinutesPlayed(CancellationToken ct)
    {
        SetPlayerProperty(MinutesPlayedProperty, 0);
        this.MinutesPlayed(0);
        await SavingService.SaveData(new MinutesPlayedModel(), ct, forceWrite: true).WithCancel(ct);
        // The default model equals the one just saved: zero minutes and zero seconds.
        return default;
    }

    private async Task<MinutesPlayedModel> ResumeMinutesPlayed(CancellationToken ct)
    {
        const string caller = nameof(SynchronizeWithServers);
        try
        {
            var saved = await SavingService.GetSavedData<MinutesPlayedModel>(nameof(MinutesPlayedModel), ct).WithCancel(ct);
            if (saved.TryGetValue(out var minutesPlayed)) return minutesPlayed;
        }
        catch (Exception error) when (!ct.IsCancellationRequested)
        {
            Logger.LogError($"The saved minutes played are unreadable and start again from zero: {error.Message}", caller);
        }

        Logger.LogWarning(
            "Existing account did not have minutes played saved locally - this should not happen "
            + "because it skews minute retention - consider adding minutes played to backend",
            caller);
        this.MinutesPlayed(0);
        return default;
    }

    private async Task TrackMinutesPlayed(MinutesPlayedModel model, CancellationToken ct)
    {
        Logger.LogMessage($"Starting to track minutes played starting from {model.ToJson()}");
        while (!ct.IsCancellationRequested)
        {
            // At 59 seconds the loop waits once more and reaches 60. The next pass does not wait:
            // it adds the minute, sets the seconds to 0 and reports. A minute is thus 60 waits,
            // and the time spent saving comes on top.
            if (model.SecondsPlayedThisMinute < SecondsPerMinute)
            {
                await FrameLoop.Delay(TimeSpan.FromSeconds(1), ct);
                model.SecondsPlayedThisMinute++;
            }
            else
            {
                model = new MinutesPlayedModel(model.MinutesPlayed + 1, 0);
                this.MinutesPlayed(model.MinutesPlayed);
                SetPlayerProperty(MinutesPlayedProperty, model.MinutesPlayed);
            }

            await SavingService.SaveData(model, ct).WithCancel(ct);
        }
    }

    /// <summary>How long the player has played on this device. It is kept in the save store only.</summary>
    public record struct MinutesPlayedModel(int MinutesPlayed, int SecondsPlayedThisMinute) : IModel
    {
        public readonly string Id => nameof(MinutesPlayedModel);

        public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;
    }
}
