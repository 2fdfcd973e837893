/*
 * Turns calls about interstitials, rewarded videos and banners into triggers. Each call goes
 * through Step, or through Failure for a failed display, which store the details in properties and
 * then fire the trigger by way of TriggerAd. The properties are the payload, so they must be set
 * before the trigger fires, and those that a step does not set keep their values from earlier
 * steps. Two pairs of calls also measure time with one shared clock: interstitial request to
 * display, and rewarded video display to reward.
 */
using System.Globalization;

namespace Vornale.KPI;

/// <summary>Reports each step of an ad's life, for an advertising layer to call.</summary>
public sealed class AdTrigger : KPITrigger
{
    /// <summary>A step of an ad's life.</summary>
    public enum AdAction
    {
        /// <summary>
        /// The numbers matter beyond this enum: AnalyticsSdkIntegration.TrackAdEvent reads an
        /// action as a number and sends 1 to 6 as ad events, the rest as design events. By these
        /// values, Clicked to Loaded fall in the first group and Offer onwards in the second.
        /// </summary>
        Undefined = 0,
        Clicked = 1,
        Display = 2,
        FailedShow = 3,
        RewardReceived = 4,
        Request = 5,
        Loaded = 6,
        Offer = 7,
        Accept = 8,
        Refused = 9,
        Hide = 10,
        Paid = 11,
        CallFail = 12,
        DisplayFail = 13,
    }

    /// <summary>An ad's format.</summary>
    public enum AdType
    {
        /// <summary>
        /// TrackAdEvent keeps the type numbers 2 and 6 and sends any other as 4, so renumbering
        /// RewardedVideo, Interstitial or Banner would change what is reported.
        /// </summary>
        Undefined = 0,
        Video = 1,
        RewardedVideo = 2,
        Playable = 3,
        Interstitial = 4,
        OfferWall = 5,
        Banner = 6,
    }

    /// <summary>Why an ad failed.</summary>
    public enum ErrorCode
    {
        /// <summary>
        /// Failure also reports the bare number through NetworkErrorCode, so NoFill arrives there
        /// as 204.
        /// </summary>
        Unspecified = -1,
        NoFill = 204,
        AdLoadFailed = -5001,
        AdDisplayFailed = -4205,
        NetworkError = -1000,
        NetworkTimeout = -1001,
        NoNetwork = -1009,
        FullscreenAdAlreadyShowing = -23,
        FullscreenAdNotReady = -24,
        FullscreenAdAlreadyLoading = -26,
        FullscreenAdLoadWhileShowing = -27,
        DontKeepActivitiesEnabled = -5602,
        InvalidAdUnitId = -5603,
    }

    [Authored]
    private string sdkName = "";

    [Authored]
    private string adUnitId = "";

    /// <summary>
    /// One clock for both formats: the latest StartCounting wins, whichever ad it was for.
    /// </summary>
    private float adStartTime;

    public AdAction Action { get; private set; }

    public AdType Type { get; private set; }

    /// <summary>
    /// In seconds, and written only by InterstitialDisplay and RewardedReceived. Other steps leave
    /// the last measurement in place.
    /// </summary>
    public float Duration { get; private set; }

    public string Placement { get; private set; } = "";

    public string SdkName => sdkName;

    public double Revenue { get; private set; }

    public string Currency { get; private set; } = "";

    /// <summary>
    /// Set only by a failed display and not cleared by later steps, so it describes the current
    /// step only while Action is DisplayFail. The same holds for ErrorMessage and NetworkErrorCode.
    /// </summary>
    public ErrorCode Error { get; private set; }

    public string ErrorMessage { get; private set; } = "";

    public int NetworkErrorCode { get; private set; }

    /// <summary>
    /// Stays that of the last step that named an adapter.
    /// </summary>
    public string AdAdapterName { get; private set; } = "";

    public string AdAdapterVersion { get; private set; } = "";

    public string AdUnitId => adUnitId;

    public string Country { get; private set; } = "";

    /// <summary>
    /// Each space becomes one underscore: "Level End" gives "level_end". The invariant culture
    /// keeps the result the same under every language setting.
    /// </summary>
    public static string ChangeToCorrectName(string text) => text.ToLowerInvariant().Replace(' ', '_');

    public static string GetISName(string name) => "is_" + ChangeToCorrectName(name);

    public static string GetRVName(string name) => "rv_" + ChangeToCorrectName(name);

    /// <summary>
    /// Reported as Loaded, not as a request; InterstitialRequested covers that.
    /// </summary>
    public void InterstitialCalled(string placement, double revenue, string currency) =>
        Step(AdAction.Loaded, AdType.Interstitial, placement, revenue, currency);

    public void BannerCalled(string placement, double revenue, string currency) =>
        Step(AdAction.Loaded, AdType.Banner, placement, revenue, currency);

    public void RewardedVideoOffered(string placement, double revenue, string currency) =>
        Step(AdAction.Offer, AdType.RewardedVideo, placement, revenue, currency);

    public void RewardedVideoAccepted(string placement, double revenue, string currency) =>
        Step(AdAction.Accept, AdType.RewardedVideo, placement, revenue, currency);

    public void RewardedVideoRefused(string placement, double revenue, string currency) =>
        Step(AdAction.Refused, AdType.RewardedVideo, placement, revenue, currency);

    public void InterstitialRequested(string placement, double revenue, string currency)
    {
        // Starts the wait that InterstitialDisplay measures.
        StartCounting(placement);
        Step(AdAction.Request, AdType.Interstitial, placement, revenue, currency);
    }

    public void InterstitialDisplay(string placement, double revenue, string currency, AdAdapterInfo adapter)
    {
        // Needs an earlier InterstitialRequested, as the clock otherwise holds another ad's start
        // or zero. Requested at 12.5 s and displayed at 14 s gives 1.5. It is set before Step,
        // because Step fires the trigger.
        Duration = Time.Real - adStartTime;
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "[AdTrigger] IS Show: Duration for {0} was {1}",
                placement,
                Duration
            )
        );
        Step(AdAction.Display, AdType.Interstitial, placement, revenue, currency, adapter);
    }

    public void InterstitialFailShow(string placement, double revenue, string currency) =>
        Step(AdAction.FailedShow, AdType.Interstitial, placement, revenue, currency);

    public void InterstitialCallFail(string placement, double revenue, string currency) =>
        Step(AdAction.CallFail, AdType.Interstitial, placement, revenue, currency);

    /// <summary>
    /// Carries an error and an adapter but no revenue, unlike InterstitialFailShow and
    /// InterstitialCallFail, which carry revenue but no error.
    /// </summary>
    public void InterstitialDisplayFail(string placement, ErrorInfo error, AdAdapterInfo adapter) =>
        Failure(AdType.Interstitial, placement, error, adapter);

    public void RewardedVideoDisplay(string placement, double revenue, string currency, AdAdapterInfo adapter)
    {
        // For a rewarded video the clock starts at display, so the time measured is from display
        // to reward, not the wait for the ad.
        StartCounting(placement);
        Step(AdAction.Display, AdType.RewardedVideo, placement, revenue, currency, adapter);
    }

    public void RewardedReceived(string placement, double revenue, string currency)
    {
        // Counts from the last RewardedVideoDisplay, provided that no interstitial was requested
        // in between, and must come before Step for the trigger to carry it.
        Duration = Time.Real - adStartTime;
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "[AdTrigger] Reward Received: Duration for {0} was {1}",
                placement,
                Duration
            )
        );
        Step(AdAction.RewardReceived, AdType.RewardedVideo, placement, revenue, currency);
    }

    public void RewardedVideoFailShow(string placement, double revenue, string currency) =>
        Step(AdAction.FailedShow, AdType.RewardedVideo, placement, revenue, currency);

    public void RewardedVideoCallFail(string placement, double revenue, string currency) =>
        Step(AdAction.CallFail, AdType.RewardedVideo, placement, revenue, currency);

    public void RewardedVideoDisplayFail(string placement, ErrorInfo error, AdAdapterInfo adapter) =>
        Failure(AdType.RewardedVideo, placement, error, adapter);

    public void RewardedVideoPaid(string placement, double revenue, string currency, AdAdapterInfo adapter) =>
        Step(AdAction.Paid, AdType.RewardedVideo, placement, revenue, currency, adapter);

    public void BannerDisplay(string placement, double revenue, string currency, AdAdapterInfo adapter) =>
        Step(AdAction.Display, AdType.Banner, placement, revenue, currency, adapter);

    public void BannerFailShow(string placement, double revenue, string currency) =>
        Step(AdAction.FailedShow, AdType.Banner, placement, revenue, currency);

    public void BannerCallFail(string placement, double revenue, string currency) =>
        Step(AdAction.CallFail, AdType.Banner, placement, revenue, currency);

    public void BannerDisplayFail(string placement, ErrorInfo error, AdAdapterInfo adapter) =>
        Failure(AdType.Banner, placement, error, adapter);

    public void BannerPaid(string placement, double revenue, string currency, AdAdapterInfo adapter) =>
        Step(AdAction.Paid, AdType.Banner, placement, revenue, currency, adapter);

    public void InterstitialPaid(string placement, double revenue, string currency, AdAdapterInfo adapter) =>
        Step(AdAction.Paid, AdType.Interstitial, placement, revenue, currency, adapter);

    /// <summary>Fires with the fields as they stand; the type and action given are not read.</summary>
    public void TriggerAd(AdType type, AdAction action, string placement)
    {
        Placement = ToSnakeCase(placement);
        // The region set on the device, as two letters such as "FR", not a measured location.
        Country = RegionInfo.CurrentRegion.TwoLetterISORegionName;
        Trigger();
    }

    private void StartCounting(string placement)
    {
        adStartTime = Time.Real;
        Log.Info("[AdTrigger] Started counting duration for " + placement);
    }

    private void Step(
        AdAction action,
        AdType type,
        string placement,
        double revenue,
        string currency,
        AdAdapterInfo? adapter = null
    )
    {
        (Action, Type, Revenue, Currency) = (action, type, revenue, currency);
        // Without an adapter, the name and version of the previous one stay.
        if (adapter is { } info)
            (AdAdapterName, AdAdapterVersion) = (info.AdAdapterName, info.AdAdapterVersion);
        // Undefined is harmless here because TriggerAd ignores both arguments; the real values are
        // already in Action and Type.
        TriggerAd(AdType.Undefined, AdAction.Undefined, placement);
    }

    /// <summary>
    /// Does for failed displays what Step does for the rest, but leaves Revenue and Currency as the
    /// previous step set them.
    /// </summary>
    private void Failure(AdType type, string placement, ErrorInfo error, AdAdapterInfo adapter)
    {
        (Action, Type) = (AdAction.DisplayFail, type);
        (Error, NetworkErrorCode, ErrorMessage) = (error.Code, (int)error.Code, error.Message);
        (AdAdapterName, AdAdapterVersion) = (adapter.AdAdapterName, adapter.AdAdapterVersion);
        TriggerAd(AdType.Undefined, AdAction.Undefined, placement);
    }

    /// <summary>An error of a failed display.</summary>
    public readonly record struct ErrorInfo(ErrorCode Code, string Message);

    /// <summary>The mediation adapter that took part in a step.</summary>
    public readonly record struct AdAdapterInfo(string AdAdapterName, string AdAdapterVersion);
}
