using Curbside.Engine;
using Curbside.Game.Profile;
using Curbside.Game.Services;

namespace Curbside.Game.Tests.Services;

[Collection("Services")]
public sealed class BridgeTests
{
    /// <summary>
    /// Builds a bridge by hand and publishes it and the billing data through their static
    /// instances, which is how BillingData.Pay finds them. With no SKUs given, the full default
    /// product list is used.
    /// </summary>
    private static DesktopUtils Bridge(params string[] skus)
    {
        var go = new GameObject("main");
        go.AddComponent<MainThreadQueue>();
        var bridge = go.AddComponent<DesktopUtils>();
        SDKUtils.inst = bridge;
        var billing = go.AddComponent<BillingData>();
        billing.SKUS = skus.Length > 0 ? skus : BillingData.CreateSkus();
        BillingData.inst = billing;
        return bridge;
    }

    /// <summary>
    /// Input is SKU and price pairs in any order, and the result is indexed by the product's place
    /// in the SKU list. With products a and b, "x|9|b|2" skips the unknown x, leaves position 0
    /// empty and puts "2" at position 1.
    /// </summary>
    [Theory]
    [InlineData("a|1|x|9|b|2", new[] { "1", "2", "" })]
    [InlineData("b|2|a|1", new[] { "1", "2" })]
    [InlineData("x|9|b|2", new[] { "", "2" })]
    public void Prices_go_to_their_products_positions_and_skipped_pairs_leave_no_price(string reported, string[] expected)
    {
        Svc.Begin();
        var bridge = Bridge("a", "b");

        bridge.InitPrices(reported);

        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(bridge.GetPrice));
        // An index past either end gives an empty string instead of throwing.
        Assert.Equal(string.Empty, bridge.GetPrice(expected.Length));
        Assert.Equal(string.Empty, bridge.GetPrice(-1));
    }

    [Fact]
    public void A_price_list_with_an_odd_item_logs_and_keeps_what_was_filled()
    {
        var host = Svc.Begin();
        var bridge = Bridge("a", "b");

        // Three items leave b without a price: a is filled before the problem is logged, and the
        // empty report that follows does not clear it.
        bridge.InitPrices("a|1|b");
        bridge.InitPrices(string.Empty);

        Assert.Contains("InitPrices报错：a|1|b", host.Errors);
        Assert.Equal(("1", string.Empty), (bridge.GetPrice(0), bridge.GetPrice(1)));
    }

    /// <summary>
    /// Fields are counted from zero, so "1|2|88" gives 88. Text that is not a number, or too few
    /// fields, gives 0.
    /// </summary>
    [Theory]
    [InlineData("0|0|abc", 0)]
    [InlineData("1|2|88", 88)]
    [InlineData("", 0)]
    [InlineData("only|two", 0)]
    public void The_notch_height_is_field_2_and_anything_else_starts_the_screen_with_0(string answer, int fit)
    {
        var host = Svc.Begin();
        var bridge = Bridge();
        var screen = bridge.GameObject.AddComponent<ScreenReceiver>();

        bridge.GetFitHeight(answer);
        // Only the first answer starts the screen: the 33 here must not reach the receiver, which
        // is why a single call is expected below.
        bridge.GetFitHeight("1|2|33");

        Assert.Equal([540, 960, fit], Assert.Single(screen.Received));
        Assert.Contains(host.Logged, l => l.Message == "高度适配:" + answer);
    }

    /// <summary>
    /// The stored count is raised first and then compared, so 2 becomes 3 and is refused while 3
    /// becomes 4 and is allowed.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(2, 3, false)]
    [InlineData(3, 4, true)]
    public void Each_launch_is_counted_and_app_open_ads_are_allowed_from_the_fourth(int before, int after, bool allowed)
    {
        Svc.Begin();
        PlayerPrefs.SetInt(DesktopUtils.OpenScreenNumKey, before);
        var bridge = Bridge();

        bridge.Init();

        Assert.Equal((after, allowed), (PlayerPrefs.GetInt(DesktopUtils.OpenScreenNumKey), bridge.AdOpenAllowed));
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("fourteen", 0)]
    public void The_os_version_is_a_number_or_0(string text, int version)
    {
        Svc.Begin();
        var bridge = Bridge();
        bridge.ResultOsVersion(text);
        Assert.Equal(version, bridge._VersionNum);
    }

    [Fact]
    public void A_confirmed_sandbox_purchase_answers_once_and_a_cancelled_one_never()
    {
        var host = Svc.Begin();
        var bridge = Bridge();
        var answers = new List<string>();

        // Pay takes a zero-based index, while the default SKUs count from one, so index 7 buys
        // product "8".
        BillingData.Pay(7, ok => answers.Add("8:" + ok));
        Assert.NotNull(HeadlessHost.FindPath("SandboxStore/Panel/Buy"));
        Assert.True(host.Tap("SandboxStore/Panel/Buy"));
        host.Step(2);
        Assert.Equal(["8:True"], answers);
        Assert.Null(SandboxStore.Dialog);

        // The purchase has already been answered, so a repeated store result must not grant it
        // again.
        bridge.PayResult("8");
        Assert.Single(answers);

        BillingData.Pay(18, ok => answers.Add("19:" + ok));
        Assert.True(host.Tap("SandboxStore/Panel/Cancel"));
        // Extra frames give a late answer the chance to show up; cancelling closes the dialog
        // without calling back at all, not even with false.
        host.Step(5);
        Assert.Single(answers);
        Assert.Null(SandboxStore.Dialog);
    }

    [Fact]
    public void An_answer_for_another_product_never_runs_the_pending_purchase()
    {
        var host = Svc.Begin();
        var bridge = Bridge();
        var granted = 0;
        BillingData.Pay(18, _ => granted++);

        // Neither another SKU nor an empty result may consume the pending purchase. It stays
        // waiting as "19" until the matching answer comes, and the mismatch is logged as a
        // warning.
        bridge.PayResult("7");
        bridge.PayResult(string.Empty);
        Assert.Equal(0, granted);
        Assert.Equal("19", bridge.PendingSku);

        bridge.PayResult("19");
        Assert.Equal(1, granted);
        Assert.Contains(host.Logged, l => l.Type == LogType.Warning && l.Message.Contains("does not match", StringComparison.Ordinal));
    }

    [Fact]
    public void A_product_index_outside_the_list_asks_the_store_nothing()
    {
        var host = Svc.Begin();
        Bridge();
        // Valid indexes run from 0 to 19, so 20 is the first one past the end. Each refusal logs
        // one error and opens no dialog.
        BillingData.Pay(20, _ => { });
        BillingData.Pay(-1, _ => { });
        Assert.Null(SandboxStore.Dialog);
        Assert.Equal(2, host.Errors.Count());
    }

    [Fact]
    public void At_start_the_products_are_registered_once_and_the_store_prices_arrive()
    {
        var host = Svc.Begin();
        Svc.Record();
        Svc.MainObject();
        host.Step(3);

        var bridge = (DesktopUtils)SDKUtils.inst!;
        // Prices are keyed by SKU text, so key "1" lands at index 0 and key "20" at index 19.
        Assert.Equal(Settings.Current.StandIns.StorePrices["1"], bridge.GetPrice(0));
        Assert.Equal(Settings.Current.StandIns.StorePrices["20"], bridge.GetPrice(19));
        Assert.NotNull(BillingData.inst);
    }

    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/privacy?lang=en", true)]
    [InlineData("mailto:a@example.com", false)]
    [InlineData("mailto:a@example.com?attach=/etc/passwd", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https:///no-host", false)]
    [InlineData("", false)]
    public void Only_web_pages_are_opened_as_the_privacy_page(string url, bool opened)
    {
        Svc.Begin();
        var seen = new List<string>();
        // Replacing the opener records the addresses instead of launching a browser.
        Application.UrlOpener = seen.Add;
        OrvoSDKRoot._PrivacyURL = url;

        Assert.Equal(opened, OrvoSDKRoot.OpenPrivacyPage());
        Assert.Equal(opened ? 1 : 0, seen.Count);
    }

    /// <summary>
    /// A mail address passes only with one recipient and exactly a subject and a body, which may be
    /// empty. An escaped "%26attach%3D" is still body text and passes, whereas a literal
    /// "&amp;attach=" is a further field and is refused.
    /// </summary>
    [Theory]
    [InlineData("mailto:a@example.com?subject=Hi%20there&body=Line%0A2", true)]
    [InlineData("mailto:a@example.com?subject=&body=", true)]
    [InlineData("mailto:a@example.com?subject=x&body=y&attach=/etc/passwd", false)]
    [InlineData("mailto:a@example.com?attach=/etc/passwd&subject=x&body=y", false)]
    [InlineData("mailto:a@example.com?subject=x&body=y%26attach%3D%2Fetc", true)]
    [InlineData("mailto:a@example.com,b@example.com?subject=x&body=y", false)]
    [InlineData("mailto:a@example.com?subject=x&body=y&cc=b@example.com", false)]
    [InlineData("mailto:a@example.com", false)]
    [InlineData("https://example.com/", true)]
    public void The_system_opener_takes_web_pages_and_the_game_mail_with_nothing_added(string url, bool allowed)
    {
        Assert.Equal(allowed, SafeUrl.IsAllowed(url));
    }

    /// <summary>
    /// The package id is appended as a query to the configured page. A page that is not a web
    /// address opens nothing, so the expected list is empty.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/details", "https://store.example/details?id=com.curbside.game")]
    [InlineData("mailto:a@example.com?attach=/etc/passwd", null)]
    [InlineData("file:///etc/passwd", null)]
    public void The_store_page_opens_only_as_a_web_page(string page, string? opened)
    {
        Svc.Begin(s => s.StorePage = page);
        var seen = new List<string>();
        Application.UrlOpener = seen.Add;

        new DesktopUtils().JumpAppStore();

        Assert.Equal(opened == null ? [] : [opened], seen);
    }

    /// <summary>
    /// Subject and body are escaped, so "&amp;" becomes %26, "?" becomes %3F and a line break %0A.
    /// The address is not repaired: one carrying "?" or "&amp;" is refused outright.
    /// </summary>
    [Theory]
    [InlineData("support@example.com", "mailto:support@example.com?subject=Feedback%20%26%20more&body=a%3Fb%0Ac")]
    [InlineData("support@example.com?attach=/etc/passwd", null)]
    [InlineData("a@example.com&attach=x@y.com", null)]
    [InlineData("", null)]
    public void The_feedback_mail_is_a_plain_address_with_the_subject_and_body_the_game_writes(string address, string? opened)
    {
        Svc.Begin();
        var seen = new List<string>();
        Application.UrlOpener = seen.Add;

        SafeUrl.OpenMail(address, "Feedback & more", "a?b\nc");

        Assert.Equal(opened == null ? [] : [opened], seen);
        // Whatever OpenMail produces must also pass the check for game mail, so the writer and the
        // checker have to change together.
        Assert.All(seen, url => Assert.True(SafeUrl.IsGameMail(url)));
    }

    [Fact]
    public void The_consent_step_answers_non_personalised()
    {
        var host = Svc.Begin();
        Svc.Record();
        Svc.MainObject();
        host.Step(3);
        Assert.Equal(1, OrvoUtilsAds.inst!._IsChildAds);
        Assert.True(OrvoUtilsAds.inst.isLinkAdsed);
    }
}
