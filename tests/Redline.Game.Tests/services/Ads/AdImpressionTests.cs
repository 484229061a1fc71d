/*
 * Checks how the ads module turns an impression reported by the mediation into an analytics event.
 * Each test creates the module over the scripted Sdk, calls Initialize so that it listens, raises
 * an impression and reads the result through ImpressionEvents. That helper flattens the events
 * into one list of name and value pairs, so with six parameters per event a second impression
 * starts at index 6.
 */
using System.Globalization;
using Redline.Game.Services.Ads;
using Redline.Game.Services.RemoteConfig;
using Redline.Sdk.Ads;

namespace Redline.Game.Tests.Services.Ads;

public sealed class AdImpressionTests : AdsTestBase
{
    [Fact]
    public void Each_impression_sends_ad_impression_with_six_text_parameters_in_order()
    {
        var module = new AdsMediationModule(Sdk, null);
        module.Initialize();

        Sdk.RaiseImpressionSucceeded(new ImpressionData("local", "local_interstitial", "interstitial", "GameOver", 0.25));

        (string, string)[] expected =
        [
            ("ad_platform", ImpressionData.Platform), ("ad_source", "local"), ("ad_unit_name", "local_interstitial"),
            ("ad_format", "interstitial"), ("currency", "USD"), ("value", "0.25"),
        ];
        Assert.Equal(expected, ImpressionEvents());
        Assert.Contains("ImpressionSuccessEvent impressionData = adNetwork: local, instanceName: local_interstitial, adUnit: interstitial, placement: GameOver, revenue: 0.25", Log.Lines);
    }

    [Fact]
    public void Missing_values_become_empty_texts_and_zero_revenue_and_the_value_is_an_invariant_number_in_any_culture()
    {
        var module = new AdsMediationModule(Sdk, null);
        module.Initialize();
        CultureInfo before = CultureInfo.CurrentCulture;
        // The finally puts the culture back even if a raise throws, so code that runs later does
        // not inherit French formatting.
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
            Sdk.RaiseImpressionSucceeded(new ImpressionData("", null!, "", "HomeGetCoins", null));
            Sdk.RaiseImpressionSucceeded(new ImpressionData("net", "inst", "banner", "DefaultBanner", 1.5));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }

        (string Name, string Value)[] sent = ImpressionEvents();
        Assert.Equal(12, sent.Length);
        // Skipping ad_platform leaves source, unit, format, currency and value: an empty text and
        // a null both arrive as "", and a null revenue as "0".
        Assert.Equal(["", "", "", "USD", "0"], sent.Skip(1).Take(5).Select(p => p.Value));
        Assert.Equal(("value", "1.5"), sent[11]); // not "1,5" under fr-FR: its readers parse an invariant number
    }

    [Fact]
    public void No_data_writes_only_the_log_line_and_impressions_are_sent_while_the_services_are_down()
    {
        var module = new AdsMediationModule(Sdk, null);
        module.Initialize();
        // Switched off after Initialize and before the raises; the second impression still yields
        // its six parameters, so sending does not depend on this flag.
        RemoteConfigController.IsServicesAvailable = false;

        Sdk.RaiseImpressionSucceeded(null);
        Assert.Empty(ImpressionEvents());
        // Matches a whole line, so for null nothing may follow the equals sign.
        Assert.Contains("ImpressionSuccessEvent impressionData = ", Log.Lines);

        Sdk.RaiseImpressionSucceeded(new ImpressionData("local", "local_banner", "banner", "DefaultBanner", null));
        Assert.Equal(6, ImpressionEvents().Length);
    }
}
