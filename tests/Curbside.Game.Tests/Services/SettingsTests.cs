/*
 * Checks how a user's settings file is laid over the shipped settings, and that the shipped values
 * have the expected shape. The tests write a temporary JSON file, point Settings.UserFile at it
 * after Svc.Begin, and call Settings.Load directly, so they inspect the returned object and not
 * Settings.Current. Problems are looked for in the host's log, since Load is expected to return
 * usable settings instead of throwing.
 */
using Curbside.Game.Services;

namespace Curbside.Game.Tests.Services;

[Collection("Services")]
public sealed class SettingsTests
{
    [Fact]
    public void The_users_file_overrides_field_by_field_and_a_broken_one_is_ignored()
    {
        var host = Svc.Begin();
        var file = Path.Combine(Path.GetTempPath(), "curbside-settings-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            // Sets one top-level field and one nested two levels down. The load delay beside the
            // nested field must keep its shipped value of 2, which shows that objects are merged
            // and not replaced.
            File.WriteAllText(file, "{ \"logServer\": \"https://logs.example\", \"standIns\": { \"adNetwork\": { \"fill\": false } } }");
            Settings.UserFile = file;
            var s = Settings.Load();
            Assert.Equal("https://logs.example", s.LogServer);
            Assert.False(s.StandIns.AdNetwork.Fill);
            Assert.Equal(2, s.StandIns.AdNetwork.LoadDelaySeconds);
            Assert.Equal("NON_PERSONALIZED", s.StandIns.ConsentStatus);
            Assert.Single(s.Ads.BottomBanner!);
            Assert.Null(s.Ads.TopBanner);

            // A parse failure discards the whole file, so the log server read a moment ago is gone
            // and an error is logged.
            File.WriteAllText(file, "{ not json");
            Assert.Equal(string.Empty, Settings.Load().LogServer);
            Assert.Contains(host.Errors, e => e.StartsWith("bad settings file", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(file);
        }
    }

    // Found by the settings fuzzer: each crashed the load or threw away the shipped settings.
    [Theory]
    [InlineData("""{ "logServer": "a", "logServer": "b" }""")]
    [InlineData("""[ { "logServer": "https://logs.example" } ]""")]
    [InlineData("\"https://logs.example\"")]
    [InlineData("""{ "logServer": 5 }""")]
    [InlineData("""{ "analytics": { "enabled": "yes" } }""")]
    [InlineData("""{ "analytics": null, "standIns": null, "privacyPage": null }""")]
    [InlineData("""{ "achievementIds": [ null ], "standIns": { "storePrices": { "1": null } } }""")]
    public void A_users_file_of_the_wrong_shape_is_named_and_the_shipped_settings_stay(string text)
    {
        // The cases cover a repeated key, a root that is not an object, values of the wrong type,
        // and nulls in place of objects or inside collections.
        var host = Svc.Begin();
        var file = Path.Combine(Path.GetTempPath(), "curbside-settings-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            File.WriteAllText(file, text);
            Settings.UserFile = file;

            var s = Settings.Load();

            // These two values show that the shipped settings survived. The null checks after them
            // matter for the cases that put null into an object, a list or a dictionary.
            Assert.Equal("https://example.com/curbside/privacy", s.PrivacyPage);
            Assert.Equal("curbside-desktop-analytics", s.Analytics.Key);
            Assert.NotNull(s.StandIns.AdNetwork);
            Assert.DoesNotContain(null, s.AchievementIds);
            Assert.DoesNotContain(null, s.StandIns.StorePrices.Values);
            // The message has to name the file, so a user can tell which one to mend, and it must
            // not be logged as an exception.
            Assert.Contains(host.Logged, l => l.Message.Contains(file, StringComparison.Ordinal));
            Assert.DoesNotContain(host.Logged, l => l.Type == Curbside.Engine.LogType.Exception);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_shipped_ids_have_the_networks_formats()
    {
        // Makes the shipped settings current, which is what Settings.Current returns below.
        Svc.Begin();
        var ads = Settings.Current.Ads;
        Assert.All(ads.BottomBanner!.Concat(ads.RewardedVideo!).Concat(ads.Interstitial!), id => Assert.Equal(38, id.Length));
        Assert.Equal(20, ads.PublisherId.Length);
        Assert.Matches("^[0-9a-f]{9}$", ads.MediationAppKey);
        Assert.Equal([string.Empty], ads.MediationBanner);
        // Adding or removing a store price means changing this count as well.
        Assert.Equal(20, Settings.Current.StandIns.StorePrices.Count);
    }
}
