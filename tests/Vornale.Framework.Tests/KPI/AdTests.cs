/*
 * Checks how ad steps become trigger fields and analytics events, over two routes. Some tests
 * spawn the Outlet template, call one step on its AdTrigger and read the trigger's fields back;
 * the nested AdRouter forwards that trigger to the SDK as a design event. The others call
 * TrackAdEvent straight on an integration with parameters from AdParameters, then compare what
 * reached AnalyticsSdk.Events with the rows echoed to Kpis. Take turns a step name into the
 * matching call.
 */
using Vornale.KPI;
using static Vornale.KPI.AdTrigger;

namespace Vornale.Framework.Tests.KPI;

public sealed class AdTests : FrameworkTest
{
    private static readonly AdAdapterInfo Adapter = new("mediator", "2.1");

    /// <summary>
    /// The step is passed by name because attribute arguments must be constants and so cannot hold
    /// a delegate; Take resolves the name. Each row gives the action and type the trigger has to
    /// hold after that call, so a new step needs a row here and an arm in Take.
    /// </summary>
    [Theory]
    [InlineData("InterstitialCalled", AdAction.Loaded, AdType.Interstitial)]
    [InlineData("BannerCalled", AdAction.Loaded, AdType.Banner)]
    [InlineData("RewardedVideoOffered", AdAction.Offer, AdType.RewardedVideo)]
    [InlineData("RewardedVideoAccepted", AdAction.Accept, AdType.RewardedVideo)]
    [InlineData("RewardedVideoRefused", AdAction.Refused, AdType.RewardedVideo)]
    [InlineData("InterstitialRequested", AdAction.Request, AdType.Interstitial)]
    [InlineData("InterstitialDisplay", AdAction.Display, AdType.Interstitial)]
    [InlineData("InterstitialFailShow", AdAction.FailedShow, AdType.Interstitial)]
    [InlineData("InterstitialCallFail", AdAction.CallFail, AdType.Interstitial)]
    [InlineData("InterstitialPaid", AdAction.Paid, AdType.Interstitial)]
    [InlineData("RewardedVideoDisplay", AdAction.Display, AdType.RewardedVideo)]
    [InlineData("RewardedReceived", AdAction.RewardReceived, AdType.RewardedVideo)]
    [InlineData("RewardedVideoFailShow", AdAction.FailedShow, AdType.RewardedVideo)]
    [InlineData("RewardedVideoCallFail", AdAction.CallFail, AdType.RewardedVideo)]
    [InlineData("RewardedVideoPaid", AdAction.Paid, AdType.RewardedVideo)]
    [InlineData("BannerDisplay", AdAction.Display, AdType.Banner)]
    [InlineData("BannerFailShow", AdAction.FailedShow, AdType.Banner)]
    [InlineData("BannerCallFail", AdAction.CallFail, AdType.Banner)]
    [InlineData("BannerPaid", AdAction.Paid, AdType.Banner)]
    public void Each_step_of_an_ad_reaches_the_outlet_as_its_code_alone_with_its_fields_set(
        string step,
        AdAction action,
        AdType type
    )
    {
        var ad = Spawn(Outlet).RequireComponent<AdTrigger>();

        Take(ad, step);

        // The placement goes in as "Main Menu" and has to come back as "main_menu", while revenue
        // and currency come back unchanged. No country is passed in, so only the length of the
        // code the trigger filled in is checked.
        Assert.Equal(
            (action, type, "main_menu", 0.5, "EUR", 2),
            (ad.Action, ad.Type, ad.Placement, ad.Revenue, ad.Currency, ad.Country.Length)
        );
        // Take hands the adapter to the Display and Paid steps alone, and the step's ending tells
        // them apart: "BannerPaid" expects "mediator", "BannerFailShow" expects an empty name. A
        // new step that takes an adapter but ends differently would need this condition widened.
        var withAdapter =
            step.EndsWith("Display", StringComparison.Ordinal) || step.EndsWith("Paid", StringComparison.Ordinal);
        Assert.Equal(withAdapter ? "mediator" : "", ad.AdAdapterName);
        // The text is exactly the code from the Outlet template. The router appends whatever
        // GenericParams holds, so the bare "ads" and the empty collection checked next belong
        // together: an ad field leaking into the parameters would lengthen the text.
        Assert.Equal(["ads"], AnalyticsSdk.Events.Select(sent => sent.Texts[0]));
        Assert.Empty(ad.GenericParams);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_display_keeps_its_error_and_adapter(bool rewarded)
    {
        var ad = Spawn(Outlet).RequireComponent<AdTrigger>();
        // The test supplies only the error code and its message. The 204 expected below is
        // therefore not an input but has to follow from NoFill.
        var error = new ErrorInfo(ErrorCode.NoFill, "nothing to show");

        if (rewarded)
            ad.RewardedVideoDisplayFail("Shop", error, Adapter);
        else
            ad.BannerDisplayFail("Shop", error, Adapter);

        Assert.Equal(
            (AdAction.DisplayFail, rewarded ? AdType.RewardedVideo : AdType.Banner, ErrorCode.NoFill, 204),
            (ad.Action, ad.Type, ad.Error, ad.NetworkErrorCode)
        );
        Assert.Equal(("nothing to show", "mediator", "2.1"), (ad.ErrorMessage, ad.AdAdapterName, ad.AdAdapterVersion));
    }

    [Fact]
    public void A_display_measures_from_its_request_and_a_reward_without_one_from_the_start()
    {
        var ad = Spawn(Outlet).RequireComponent<AdTrigger>();
        // A second passes before the request so that the two possible starting points differ. The
        // display comes about 3 seconds after the start but 2 after its request, and only the
        // latter may be measured.
        RunSeconds(1f);

        ad.InterstitialRequested("Shop", 0, "");
        RunSeconds(2f);
        ad.InterstitialDisplay("Shop", 0, "", Adapter);
        var shown = ad.Duration;
        // This trigger has had no request of its own, so its reward has nothing to measure from
        // except the start of the clock, even though another trigger has already made one.
        var fresh = Spawn(Outlet).RequireComponent<AdTrigger>();
        fresh.RewardedReceived("Shop", 0, "");

        Assert.Equal(2f, shown, 0.05f);
        Assert.Equal(Time.Real, fresh.Duration, 0.001f);
        // Guards the comparison above, which would also pass if both the clock and the duration
        // were still near zero. One second and then two have run by now, hence a little under 3.
        Assert.True(fresh.Duration > 2.9f);
    }

    /// <summary>
    /// Banner and RewardedVideo are sent as themselves, and the other types tried here go out as
    /// Interstitial, as with Playable or Undefined. The action is sent as its own number, so the
    /// last two columns differ only where the type is folded.
    /// </summary>
    [Theory]
    [InlineData(AdAction.Clicked, AdType.RewardedVideo, AdType.RewardedVideo)]
    [InlineData(AdAction.Display, AdType.Banner, AdType.Banner)]
    [InlineData(AdAction.FailedShow, AdType.Video, AdType.Interstitial)]
    [InlineData(AdAction.RewardReceived, AdType.Playable, AdType.Interstitial)]
    [InlineData(AdAction.Request, AdType.OfferWall, AdType.Interstitial)]
    [InlineData(AdAction.Loaded, AdType.Undefined, AdType.Interstitial)]
    public void Steps_that_the_service_knows_go_as_ad_events_in_three_types(AdAction action, AdType type, AdType sent)
    {
        // With IsPrintReport set, the same call must also leave one row in Kpis, which the last
        // assertion checks.
        var outlet = Spawn<AnalyticsSdkIntegration>(each => each.IsPrintReport = true);

        outlet.TrackAdEvent("ad", AdParameters(action, type));

        var only = Assert.Single(AnalyticsSdk.Events);
        // The texts are joined to pin both their content and their order: the sdk_name value
        // first, then the placement.
        Assert.Equal(
            (AnalyticsEventKind.Ad, (int)action, (int)sent, "mediator main_menu"),
            (only.Kind, only.Status, only.AdType, string.Join(' ', only.Texts))
        );
        Assert.Single(outlet.Kpis);
    }

    /// <summary>
    /// These actions have no ad event of their own, so the parameters must survive as text instead.
    /// Together with the rows of the theory above they mark where TrackAdEvent divides the two
    /// kinds.
    /// </summary>
    [Theory]
    [InlineData(AdAction.Undefined)]
    [InlineData(AdAction.Offer)]
    [InlineData(AdAction.Paid)]
    [InlineData(AdAction.DisplayFail)]
    public void Other_steps_go_as_design_events_of_their_parameters(AdAction action)
    {
        var outlet = Spawn<AnalyticsSdkIntegration>(each => each.IsPrintReport = true);

        outlet.TrackAdEvent("ad", AdParameters(action, AdType.Banner));

        var only = Assert.Single(AnalyticsSdk.Events);
        // A design event starts with the code and adds each parameter as key and value run
        // together, parted by colons. The banner type written as a number gives "type6", so the
        // literal also pins the value of AdType.Banner.
        Assert.Equal(
            (AnalyticsEventKind.Design, $"ad:type6:action{(int)action}:sdk_namemediator:placementmain_menu"),
            (only.Kind, only.Texts[0])
        );
        // The echo writes the same parameters in another form: key and value keep a colon between
        // them, each pair ends in a semicolon, and the row ends in a line feed.
        Assert.Equal([$"ad;type:6;action:{(int)action};sdk_name:mediator;placement:main_menu;\n"], outlet.Kpis);
    }

    /// <summary>
    /// Runs one named step with the same placement, revenue and currency for all of them, so the
    /// theory can compare every row with one set of values. An unknown name throws before the
    /// trigger is touched.
    /// </summary>
    private static void Take(AdTrigger ad, string step)
    {
        // Capitals and a space make the conversion to snake case visible in the result.
        const string Placement = "Main Menu";
        const string Currency = "EUR";
        const double Revenue = 0.5;
        // The arms only build the call. It is made once, after the switch, which lets methods with
        // and without an adapter share one Action type.
        Action take = step switch
        {
            "InterstitialCalled" => () => ad.InterstitialCalled(Placement, Revenue, Currency),
            "BannerCalled" => () => ad.BannerCalled(Placement, Revenue, Currency),
            "RewardedVideoOffered" => () => ad.RewardedVideoOffered(Placement, Revenue, Currency),
            "RewardedVideoAccepted" => () => ad.RewardedVideoAccepted(Placement, Revenue, Currency),
            "RewardedVideoRefused" => () => ad.RewardedVideoRefused(Placement, Revenue, Currency),
            "InterstitialRequested" => () => ad.InterstitialRequested(Placement, Revenue, Currency),
            "InterstitialDisplay" => () => ad.InterstitialDisplay(Placement, Revenue, Currency, Adapter),
            "InterstitialFailShow" => () => ad.InterstitialFailShow(Placement, Revenue, Currency),
            "InterstitialCallFail" => () => ad.InterstitialCallFail(Placement, Revenue, Currency),
            "InterstitialPaid" => () => ad.InterstitialPaid(Placement, Revenue, Currency, Adapter),
            "RewardedVideoDisplay" => () => ad.RewardedVideoDisplay(Placement, Revenue, Currency, Adapter),
            "RewardedReceived" => () => ad.RewardedReceived(Placement, Revenue, Currency),
            "RewardedVideoFailShow" => () => ad.RewardedVideoFailShow(Placement, Revenue, Currency),
            "RewardedVideoCallFail" => () => ad.RewardedVideoCallFail(Placement, Revenue, Currency),
            "RewardedVideoPaid" => () => ad.RewardedVideoPaid(Placement, Revenue, Currency, Adapter),
            "BannerDisplay" => () => ad.BannerDisplay(Placement, Revenue, Currency, Adapter),
            "BannerFailShow" => () => ad.BannerFailShow(Placement, Revenue, Currency),
            "BannerCallFail" => () => ad.BannerCallFail(Placement, Revenue, Currency),
            "BannerPaid" => () => ad.BannerPaid(Placement, Revenue, Currency, Adapter),
            _ => throw new ArgumentOutOfRangeException(nameof(step), step, "no such step"),
        };
        take();
    }

    /// <summary>
    /// Insertion order matters, because the design event and the echo list the parameters in the
    /// order they are added here. The enums are cast so that the texts carry numbers, not names.
    /// </summary>
    private static OrderedDictionary<string, object?> AdParameters(AdAction action, AdType type) =>
        new()
        {
            ["type"] = (int)type,
            ["action"] = (int)action,
            ["sdk_name"] = "mediator",
            ["placement"] = "main_menu",
        };

    /// <summary>
    /// Trigger and router sit on the same object. The code "ads" is the text the first theory
    /// expects to arrive.
    /// </summary>
    private const string Outlet = """
        name: Ads
        components:
          AdTrigger: { code: ads, sdkName: mediator }
          AdRouter:
        """;

    /// <summary>An outlet that sends every trigger as a design event of its code and parameters.</summary>
    private sealed class AdRouter : AnalyticsSdkIntegration
    {
        /// <summary>
        /// Only the code and the generic parameters are forwarded. Action, type, revenue and the
        /// other ad fields stay on the trigger, where the tests read them.
        /// </summary>
        public override void TrackEvent(KPITrigger trigger) => TrackSdkEvent(trigger.Code, trigger.GenericParams);
    }
}
