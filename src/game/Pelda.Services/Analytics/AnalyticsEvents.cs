/*
 * Turns game happenings into named analytics events and hands them to an
 * IAnalyticsAggregationService through extension methods. Typical calls go to the private Send,
 * which packs key and value pairs into a dictionary. Events modelled as structs go through the
 * generic SendEvent instead, which reads name and parameters by reflection. The loading events
 * share static state: a start time that can be moved forward, and a flag that lets one end of
 * loading be reported. Resetting or reducing the load time therefore has to happen before the
 * event that reports it.
 */
using System.Reflection;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>The vocabulary of the game's analytics. The back ends match event names and keys exactly as they stand here.</summary>
public static class AnalyticsEvents
{
    /// <summary>
    /// These keys are shared by several ad events, so changing one value changes the key in all of
    /// them.
    /// </summary>
    public const string WasSuccessful = "WasSuccessful";
    public const string AdType = "AdType";
    public const string PlacementId = "PlacementId";
    public const string AdPosition = "AdPosition";

    /// <summary>
    /// Unlike the ad keys this one stays private, since the review events that use it are built
    /// here.
    /// </summary>
    private const string PopupSource = "PopupSource";
    private const int FeedbackPartLength = 100;
    private const int MaxFeedbackParts = 5;

    // The game's load starts with the catalogue's first use, however much later its start is read.
    static AnalyticsEvents() => GameLoadStartingTime = Clock.UtcNow;

    /// <summary>
    /// Holds a shifted start, not the real one, once ReduceLoadingTime has run. With a start at
    /// 12:00:00 and a wait from 12:00:05 to 12:00:15, the start moves to 12:00:10, so a load ending
    /// at 12:00:20 reports 10 seconds instead of 20.
    /// </summary>
    public static DateTime GameLoadStartingTime { get; private set; }

    /// <summary>A process reports the end of its loading once, however often the game instance is reset.</summary>
    public static bool SentGameLoadedEvent { get; set; }

    /// <summary>
    /// Starts the measurement afresh and drops waiting time already taken out. SentGameLoadedEvent
    /// is left alone, so a reset does not allow a second end of loading to be sent.
    /// </summary>
    public static void ResetGameStartingLoadTime() => GameLoadStartingTime = Clock.UtcNow;

    /// <summary>Takes the time spent waiting for the player out of the load time.</summary>
    public static void ReduceLoadingTime(DateTime waitingStartingTime) =>
        GameLoadStartingTime += Clock.UtcNow - waitingStartingTime;

    /// <summary>
    /// Public so that the same parameters can be built without sending; MergeItemDiscovered sends
    /// exactly this dictionary.
    /// </summary>
    public static Dictionary<string, object?> CreateMergeItemDiscoveredParameters(string itemTypeId) =>
        new() { ["ItemTypeId"] = itemTypeId };

    /// <summary>
    /// The type's name is the event name on the wire, so renaming an event struct renames the
    /// event.
    /// </summary>
    public static string GetName<T>(T analyticsEvent) where T : struct, IAnalyticsEventModel => analyticsEvent.GetType().Name;

    /// <summary>
    /// Reads public instance fields and no properties. A positional record struct declares
    /// properties by default, so its values would be missing here unless they are also declared as
    /// public fields.
    /// </summary>
    public static Dictionary<string, object?> GetParameters<T>(T analyticsEvent) where T : struct, IAnalyticsEventModel =>
        typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .ToDictionary(field => field.Name, field => field.GetValue(analyticsEvent));

    extension(IAnalyticsAggregationService analytics)
    {
        // Takes event structs, while the interface's own SendEvent takes a name and a dictionary;
        // this one calls that one.
        public bool SendEvent<T>(T analyticsEvent) where T : struct, IAnalyticsEventModel =>
            analytics.SendEvent(GetName(analyticsEvent), GetParameters(analyticsEvent));

        public bool PlayerAccountCreated(DateTime timeCreated) =>
            analytics.Send("PlayerAccountCreated", ("TimeCreated", timeCreated.ToEpochMilliseconds()));

        public bool PlayerLoggedIn() => analytics.Send("PlayerLoggedIn");

        public bool SessionStarted(DateTime sessionStart) =>
            analytics.Send("SessionStarted", ("SessionStartTime", sessionStart.ToEpochMilliseconds()));

        public void MinutesPlayed(int minutesPlayed) => analytics.Send("MinutesPlayed", ("MinutesPlayed", minutesPlayed));

        // Times go out as epoch milliseconds and the difference as a duration: a view shown at
        // 10:00:00.0 and closed at 10:00:02.5 has a TimeSpent of 2500.
        public bool ViewChanged(Type originWindowType, Type targetWindowType, DateTime showTime, DateTime closeTime) =>
            analytics.Send(
                "ViewChanged",
                ("OriginWindow", originWindowType.Name),
                ("TargetWindow", targetWindowType.Name),
                ("OpenTime", showTime.ToEpochMilliseconds()),
                ("CloseTime", closeTime.ToEpochMilliseconds()),
                ("TimeSpent", WholeMilliseconds(closeTime - showTime)));

        // Goes straight to SendLoadTime and leaves the flag unset, so GameLoaded or
        // QuitGameLoading can still follow.
        public void GameLoadedBeforePrivacyPolicy() => analytics.SendLoadTime("GameLoadedBeforePrivacyPolicy");

        // Shares its flag with QuitGameLoading: whichever comes first is sent and the other is
        // then ignored.
        public void GameLoaded() => analytics.SendEndOfLoading("GameLoaded");

        public void QuitGameLoading() => analytics.SendEndOfLoading("QuitGameLoading");

        public void PrivacyPolicyAccepted() => analytics.Send("PrivacyPolicyAccepted");

        public void ReviewPopupShown(string popupSource) => analytics.Send("ReviewPopupShown", (PopupSource, popupSource));

        public void GameLiked(bool likedGame, string popupSource) =>
            analytics.Send("GameLiked", ("LikedGame", likedGame), (PopupSource, popupSource));

        public void ReviewLinkPressed(bool pressedLink, string popupSource) =>
            analytics.Send("ReviewLinkPressed", ("PressedLink", pressedLink), (PopupSource, popupSource));

        public void ReviewFeedbackNotSubmitted(string popupSource) =>
            analytics.Send("ReviewFeedbackNotSubmitted", (PopupSource, popupSource));

        public void ReviewFeedbackSubmitted(string feedback, string popupSource)
        {
            // At most five parts of 100 characters are kept, so text beyond 500 characters is
            // dropped. Feedback of 250 characters gives FeedbackPart0 and FeedbackPart1 with 100
            // each and FeedbackPart2 with 50.
            var parts = feedback.SplitInParts(FeedbackPartLength).Take(MaxFeedbackParts)
                .Select((part, index) => ($"FeedbackPart{index}", (object?)part));
            analytics.Send("ReviewFeedbackSubmitted", [.. parts, (PopupSource, popupSource)]);
        }

        public bool ProductPurchasedWithInGameCurrency(string productId) =>
            analytics.Send("ProductPurchasedWithInGameCurrency", ("ProductId", productId));

        // Its keys differ from those of ResourceGained: ResourceId and SpendTarget here,
        // CurrencyId and GainedSource there. A reader of both events has to know both pairs.
        public bool ResourceSpent(string currencyId, int amount, string origin) =>
            analytics.Send("ResourceSpent", ("ResourceId", currencyId), ("Amount", amount), ("SpendTarget", origin));

        public bool ResourceGained(string currencyId, int amount, string origin) =>
            analytics.Send("ResourceGained", ("CurrencyId", currencyId), ("Amount", amount), ("GainedSource", origin));

        // Sends one event per resource, and none when the list is null or empty. The results are
        // not looked at, so a false from one send does not stop the next.
        public void ResourcesPurchased(IEnumerable<ResourceModel>? resources)
        {
            foreach (var resource in resources ?? [])
            {
                // The sign picks the event, but the amount is passed on as the model holds it.
                if (resource.Negative)
                    analytics.ResourceSpent(resource.ID, resource.Amount, "Purchased");
                else
                    analytics.ResourceGained(resource.ID, resource.Amount, "Purchased");
            }
        }

        public bool Purchased(string itemId, float price, string currency) =>
            analytics.Send("Purchased", ("item_id", itemId), ("price", price), ("currency", currency));

        public bool MergeItemDiscovered(string itemTypeId) =>
            analytics.SendEvent("MergeItemDiscovered", CreateMergeItemDiscoveredParameters(itemTypeId));

        // Sends the number of characters, not their ids, so the array must not be null.
        // CurrentProgress carries the progress from before the advance.
        public void AdvanceMission(
            string missionId, string[] selectedCharacters, float previousProgressPercentage, float nextProgressPercentage,
            int phaseIndex) =>
            analytics.Send(
                "AdvanceMission",
                ("MissionId", missionId),
                ("SelectedCharacters", selectedCharacters.Length),
                ("CurrentProgress", previousProgressPercentage),
                ("NextProgress", nextProgressPercentage),
                ("PhaseIndex", phaseIndex));

        public void ClaimMissionReward(string missionId, int phaseIndex) =>
            analytics.Send("ClaimMissionReward", ("MissionId", missionId), ("PhaseIndex", phaseIndex));

        public void UpgradeCharacter(string characterId, int upgradedToLevel) =>
            analytics.Send("UpgradeCharacter", ("CharacterId", characterId), ("UpgradeTo", upgradedToLevel));

        public void BabbysFirstSteps(int stepNumber, string stepName) =>
            analytics.Send("BabbysFirstSteps", ("StepNumber", stepNumber), ("StepName", stepName));

        public void AdsInitialized(bool wasSuccessful) => analytics.Send("AdsInitialized", (WasSuccessful, wasSuccessful));

        public void AdLoadStarted(string adType, string adPlacementId) =>
            analytics.Send("AdLoadStarted", (AdType, adType), (PlacementId, adPlacementId));

        // The failure reason is sent whatever wasSuccessful says.
        public void AdLoadEnded(
            string adType, string adPlacementId, TimeSpan loadTime, int sessionTotalAdLoadStarts, bool wasSuccessful,
            string failureReason) =>
            analytics.Send(
                "AdLoadEnded",
                (AdType, adType),
                (PlacementId, adPlacementId),
                ("LoadTime", WholeMilliseconds(loadTime)),
                ("SessionTotalAdLoadStarts", sessionTotalAdLoadStarts),
                (WasSuccessful, wasSuccessful),
                ("FailureReason", failureReason));

        public void AdShowStarted(string adType, string adPlacementId, string adPosition) =>
            analytics.Send("AdShowStarted", (AdType, adType), (PlacementId, adPlacementId), (AdPosition, adPosition));

        // Takes the reflective path, so its keys come from the fields of the AdShowEnded struct
        // and not from the constants above.
        public void AdShowEnded(
            string adType, string adPlacementId, string adPosition, bool wasSuccessful, double revenue, string failureReason) =>
            analytics.SendEvent(new AdShowEnded(adType, adPlacementId, adPosition, wasSuccessful, revenue, failureReason));

        public void RewardedAdOffered(string adPlacementId, string adPosition) =>
            analytics.Send("RewardedAdOffered", (PlacementId, adPlacementId), (AdPosition, adPosition));

        // The flag is set after the send, so an exception leaves it unset and a later call can try
        // again. A result of false is ignored and still counts as sent.
        private void SendEndOfLoading(string name)
        {
            if (SentGameLoadedEvent) return;
            analytics.SendLoadTime(name);
            SentGameLoadedEvent = true;
        }

        // The duration is taken at the moment of the call, against the start as shifted so far.
        private void SendLoadTime(string name) =>
            analytics.Send(name, ("LoadTime", WholeMilliseconds(Clock.UtcNow - GameLoadStartingTime)));

        // Events without parameters pass null instead of an empty dictionary. Keys must be unique
        // within one event, because ToDictionary throws on a duplicate.
        private bool Send(string name, params (string Key, object? Value)[] parameters) =>
            analytics.SendEvent(name, parameters.Length > 0 ? parameters.ToDictionary() : null);
    }

    /// <summary>
    /// An int of milliseconds spans a little under 25 days, ample for loads and views.
    /// </summary>
    private static int WholeMilliseconds(TimeSpan span) => span.TotalMilliseconds.Round();
}
