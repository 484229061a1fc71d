/*
 * Measures where price texts, coin icons and neighbouring words end up on screen and checks that
 * they keep their distance. The constructor swaps the shared font metrics for those of the real
 * font and Dispose puts the fixed-width ones back, so other tests are unaffected. Each test sets a
 * screen size, opens the screen, forces the button visible with a given amount, waits for the
 * layout and then compares spans. TextSpan gives the drawn text and Box the whole rectangle, both
 * in screen coordinates.
 */
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Frontend.GarageScreen;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Frontend.RaceSelect;

namespace Redline.Game.Tests.Frontend.Screens;

/// <summary>Long amounts keep clear of the words and icons beside them, measured the way the window draws them.</summary>
public sealed class PriceLabelLayoutTests : MenusFixture
{
    private const string FontFolder = "/usr/share/fonts/truetype/dejavu/";

    // The window's own font, so widths are those the player sees (bold numbers run wider than a fixed-width guess).
    public PriceLabelLayoutTests()
    {
        Redline.Engine.Text.TrueTypeFile? regular = Redline.Engine.Text.TrueTypeFile.TryLoad(FontFolder + "DejaVuSans.ttf");
        // Fails with a clear message where the font is not installed, instead of measuring with
        // other widths.
        Assert.True(regular is not null, "the window's font (fonts-dejavu-core) is needed to measure as the window does");
        Redline.Engine.Text.FontMetrics.Current = new Redline.Engine.Text.TrueTypeFontMetrics(regular!, Redline.Engine.Text.TrueTypeFile.TryLoad(FontFolder + "DejaVuSans-Bold.ttf"));
    }

    public override void Dispose()
    {
        // The metrics are static, so leaving the real font in place would change the widths seen
        // by later tests.
        Redline.Engine.Text.FontMetrics.Current = new Redline.Engine.Text.FixedWidthFontMetrics();
        base.Dispose();
    }

    /// <summary>
    /// Two screen heights show whether the gaps scale, and the amounts run from three digits to a
    /// grouped million of nine characters.
    /// </summary>
    public static TheoryData<int, int, string> Sizes => new()
    {
        { 1280, 720, "250" },
        { 1280, 720, "12345" },
        { 1920, 1080, "99999" },
        { 1280, 720, "60000" },
        { 1920, 1080, "1 234 567" },
    };

    // Screen-space left and right of the text as drawn (alignment and measured width inside the label's box).
    private static (float Left, float Right) TextSpan(UIText label)
    {
        (float left, float right) = Box((RectTransform)label.Transform);
        // Screen pixels per unit of the label: a box 200 units wide that covers 300 pixels gives
        // 1.5, which turns the preferred width into pixels.
        float scale = (right - left) / ((RectTransform)label.Transform).Rect.Width;
        float width = label.PreferredWidth * scale;
        // For a box from 100 to 300 and a text 80 wide, centred gives 160 to 240 and right-aligned
        // 220 to 300. Any other alignment is taken as starting at the left edge.
        return label.Alignment switch
        {
            Redline.Engine.Text.TextAnchor.MiddleCenter => ((left + right - width) * 0.5f, (left + right + width) * 0.5f),
            Redline.Engine.Text.TextAnchor.MiddleRight => (right - width, right),
            _ => (left, left + width),
        };
    }

    private static (float Left, float Right) Box(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their X values span the width; Min and Max
        // keep the order right even if the rectangle is mirrored.
        return (MathF.Min(corners[0].X, corners[2].X), MathF.Max(corners[0].X, corners[2].X));
    }

    private static RectTransform CoinOf(UIText label) => (RectTransform)label.Transform.Find("CoinIcon")!;

    /// <summary>
    /// The two frames let the layout settle at the new size before anything is pressed or measured.
    /// </summary>
    private void Show(int width, int height)
    {
        Screen.SetSize(width, height);
        Frames(2);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_reward_offer_never_runs_over_the_word_free(int width, int height, string amount)
    {
        Show(width, height);
        MainMenuView menu = Shown<MainMenuView>();
        menu.AdsRewardBtn!.GameObject.SetActive(true); // shown whenever a rewarded video is on offer
        menu.AdsRewardAmount!.Text = amount;
        // Positions may depend on the new text, so the layout gets time to run again before
        // measuring.
        Frames(2);

        UIText free = menu.AdsRewardBtn!.Transform.Find("Free")!.GetComponent<UIText>()!;
        // The gap here is 8 screen pixels at both sizes, unlike the scaled gaps in the tests
        // below.
        Assert.True(TextSpan(free).Right + 8f <= TextSpan(menu.AdsRewardAmount).Left, $"{amount}: FREE ends at {TextSpan(free).Right}, the amount starts at {TextSpan(menu.AdsRewardAmount).Left}");
        (float buttonLeft, float buttonRight) = Box((RectTransform)menu.AdsRewardBtn.Transform);
        Assert.True(buttonLeft <= TextSpan(free).Left && TextSpan(menu.AdsRewardAmount).Right <= buttonRight);
        Assert.True(buttonLeft >= 0f, "the button stays on screen");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_bike_price_keeps_its_coin_icon_clear_of_the_digits_and_of_the_word_buy(int width, int height, string price)
    {
        Show(width, height);
        Press(Shown<MainMenuView>().GarageBtn);
        GarageScreenView garage = Shown<GarageScreenView>();
        garage.BuyBtn!.GameObject.SetActive(true); // as for a bike not yet bought
        UIText cost = garage.BikeCostTxt!;
        cost.Text = price;
        Frames(2);

        (float coinLeft, float coinRight) = Box(CoinOf(cost));
        // The gaps are given for a height of 720: at 1080 the factor is 1.5, and 6 units become 9
        // pixels. The extra 0.5 in the check absorbs rounding.
        float scale = height / 720f;
        Assert.True(coinRight + 6f * scale <= TextSpan(cost).Left + 0.5f, $"{price}: coin ends at {coinRight}, price starts at {TextSpan(cost).Left}");
        // The gap to the word is asked for up to six characters. The nine of "1 234 567" are held
        // to the coin and digit check alone.
        if (price.Length <= 6)
        {
            UIText buy = garage.BuyBtn!.Transform.Find("Label")!.GetComponent<UIText>()!;
            Assert.True(TextSpan(buy).Right + 6f * scale <= coinLeft, $"{price}: BUY ends at {TextSpan(buy).Right}, coin starts at {coinLeft}");
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_map_price_and_its_coin_are_centred_together_without_touching(int width, int height, string price)
    {
        Show(width, height);
        Press(Shown<MainMenuView>().PlayBtn);
        Press(Shown<RaceTypeScreenView>().PlayBtn);
        RaceMapView card = Shown<SelectMapScreenMediator>().ViewLoader.RaceMaps[1];
        // Forced visible, so the test does not depend on whether this map is for sale.
        card.buyBtn!.GameObject.SetActive(true);
        card.buyCost!.Text = price;
        Frames(2);

        (float coinLeft, float coinRight) = Box(CoinOf(card.buyCost));
        (float textLeft, float textRight) = TextSpan(card.buyCost);
        Assert.True(coinRight + 6f * (height / 720f) <= textLeft + 0.5f, $"{price}: coin ends at {coinRight}, price starts at {textLeft}");
        (float buttonLeft, float buttonRight) = Box((RectTransform)card.buyBtn.Transform);
        // The middle of the pair, from the coin's left edge to the end of the digits, may be at
        // most 3 pixels off the middle of the button.
        Assert.InRange((coinLeft + textRight) * 0.5f, (buttonLeft + buttonRight) * 0.5f - 3f, (buttonLeft + buttonRight) * 0.5f + 3f);
    }
}
