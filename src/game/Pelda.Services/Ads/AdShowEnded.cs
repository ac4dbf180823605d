/*
 * Carries the outcome of one ad showing as read-only fields, filled once by the constructor.
 */
namespace Pelda.Services;

/// <summary>The analytics event that ends the showing of an ad.</summary>
public readonly struct AdShowEnded(
    string adType, string placementId, string adPosition, bool wasSuccessful, double revenue, string failureReason)
    : IAnalyticsEventModel
{
    public readonly string AdType = adType;
    public readonly string PlacementId = placementId;
    public readonly string AdPosition = adPosition;
    public readonly bool WasSuccessful = wasSuccessful;
    public readonly double Revenue = revenue;
    public readonly string FailureReason = failureReason;

    public static class DefaultValue
    {
        /// <summary>
        /// The constructor does not fall back to this text, so a caller with no failure to report
        /// has to pass it.
        /// </summary>
        public const string FailureReason = "None";
    }
}
