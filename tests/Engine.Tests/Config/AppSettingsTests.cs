/*
 * Feeds key and value pairs straight into the settings object, with no files or environment, to
 * check how raw text becomes typed values. Every test builds its settings through one helper that
 * shares the test's log, so it can check both the value and whether a complaint was written.
 * Unusable text must give the default and a log line naming the key, whereas an unset value gives
 * the default silently.
 */
using Engine.Config;
using Engine.Diagnostics;
using Engine.Tests.Storage;
using Xunit;

namespace Engine.Tests.Config;

public sealed class AppSettingsTests
{
    private readonly Log _log = new() { EchoToConsole = false };

    private AppSettings With(params (string Key, string? Value)[] values) =>
        new(values.Select(v => new KeyValuePair<string, string?>(v.Key, v.Value)), _log);

    /// <summary>Every typed value in one line, so a test can compare two settings whole.</summary>
    private static string Snapshot(AppSettings s) => string.Join(" | ",
        s.ProductionBase, s.StagingBase, s.Environment, s.ServiceBase, s.ReachabilityAddress, s.TimeoutSeconds,
        s.DeveloperMailDomain, s.DeveloperTools, s.FullScreen, s.DataFolder);

    [Fact]
    public void With_nothing_set_every_setting_has_its_default()
    {
        var s = With();

        Assert.Equal("", s.ServiceBase);
        Assert.Equal(AppSettings.Production, s.Environment);
        Assert.Equal(30, s.TimeoutSeconds);
        Assert.Equal(TimeSpan.FromSeconds(30), s.Timeout);
        Assert.False(s.DeveloperTools);
        Assert.False(s.FullScreen);
        // Only the last segment and the path being absolute are checked, since the folder above it
        // depends on the machine.
        Assert.Equal("Nuvex", Path.GetFileName(s.DataFolder));
        Assert.True(Path.IsPathFullyQualified(s.DataFolder));
        Assert.Null(s.Get(SettingKeys.MailDomain));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The rows cover text that is no number, a timeout of zero or less, one beyond the int maximum
    /// of 2147483647, words that are neither true nor false, an unknown environment, addresses
    /// without a scheme or with one other than http or https, and a path holding a NUL character.
    /// </summary>
    [Theory]
    [InlineData(SettingKeys.TimeoutSeconds, "abc")]
    [InlineData(SettingKeys.TimeoutSeconds, "0")]
    [InlineData(SettingKeys.TimeoutSeconds, "-5")]
    [InlineData(SettingKeys.TimeoutSeconds, "99999999999")]
    [InlineData(SettingKeys.DeveloperTools, "maybe")]
    [InlineData(SettingKeys.FullScreen, "yes please")]
    [InlineData(SettingKeys.Environment, "prod")]
    [InlineData(SettingKeys.ProductionBase, "not an address")]
    [InlineData(SettingKeys.ProductionBase, "ftp://files.example.org")]
    [InlineData(SettingKeys.ReachabilityAddress, "www.example.org")]
    [InlineData(SettingKeys.DataFolder, "bad\0folder")]
    public void An_unusable_value_falls_back_to_the_default_with_a_log_line(string key, string value)
    {
        var s = With((key, value));

        // Comparing the whole snapshot also shows that one bad value leaves the other settings
        // alone.
        Assert.Equal(Snapshot(new AppSettings([])), Snapshot(s));
        Assert.Contains(_log.Lines, l => l.Contains(key, StringComparison.Ordinal));
    }

    /// <summary>
    /// An unset environment means production. The name is matched without regard to case or
    /// surrounding spaces, and the port stays while the final slash goes.
    /// </summary>
    [Theory]
    [InlineData(null, "https://prod.example.org:8443")]
    [InlineData("production", "https://prod.example.org:8443")]
    [InlineData(" Staging ", "http://staging.example.org")]
    public void The_service_base_is_that_of_the_chosen_environment_without_a_trailing_slash(string? environment, string expected)
    {
        var s = With(
            (SettingKeys.ProductionBase, "https://prod.example.org:8443/"),
            (SettingKeys.StagingBase, "http://staging.example.org"),
            (SettingKeys.Environment, environment));

        Assert.Equal(expected, s.ServiceBase);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Staging does not borrow the production base, so a missing staging address cannot send a
    /// staging run to production.
    /// </summary>
    [Fact]
    public void The_staging_environment_without_a_staging_base_has_no_service_base()
    {
        var s = With((SettingKeys.ProductionBase, "https://prod.example.org"), (SettingKeys.Environment, "staging"));

        Assert.Equal("", s.ServiceBase);
    }

    /// <summary>
    /// Indexes are ordered as numbers and may have gaps: 0, 1, 2, 10 gives 7, 9, 11, 99, where
    /// ordering them as text would put 99 before 11. A key with empty text counts as unset.
    /// </summary>
    [Theory]
    [InlineData("Some:Ids:0=7;Some:Ids:1=9;Some:Ids:2=11", new[] { 7, 9, 11 })]
    [InlineData("Some:Ids= 7, 9 ,11", new[] { 7, 9, 11 })]
    [InlineData("Some:Ids:1=9;Some:Ids:0=7;Some:Ids:10=99;Some:Ids:2=11", new[] { 7, 9, 11, 99 })]
    [InlineData("Some:Ids=", new[] { 41, 43 })]
    [InlineData("Other:Ids=5", new[] { 41, 43 })]
    public void A_list_is_an_array_or_a_comma_separated_text_and_unset_gives_the_defaults(string entries, int[] expected)
    {
        var s = With(Entries(entries));

        Assert.Equal(expected, s.GetInts("Some:Ids", [41, 43]));
        Assert.Equal(expected.Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), s.GetStrings("Some:Ids", ["41", "43"]));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// One bad item costs the whole list: "41,x" gives the defaults 41, 43 and not a shortened 41.
    /// The gap in "1,,2" is a bad item too.
    /// </summary>
    [Theory]
    [InlineData("Some:Ids=41,x")]
    [InlineData("Some:Ids:0=1;Some:Ids:1=five")]
    [InlineData("Some:Ids=1,,2")]
    public void A_list_of_numbers_with_an_item_that_is_no_number_gives_the_defaults_with_a_log_line(string entries)
    {
        var s = With(Entries(entries));

        Assert.Equal([41, 43], s.GetInts("Some:Ids", [41, 43]));
        Assert.Contains(_log.Lines, l => l.Contains("Some:Ids", StringComparison.Ordinal));
    }

    [Fact]
    public void A_list_of_texts_keeps_its_items_trimmed_and_in_index_order()
    {
        var s = With(("Some:Names:1", " b "), ("Some:Names:0", "a"));

        Assert.Equal(["a", "b"], s.GetStrings("Some:Names", []));
    }

    /// <summary>
    /// Splits at the first equals sign only, so "Some:Ids=" becomes the key with an empty text.
    /// Each entry must contain an equals sign, or p[1] is out of range.
    /// </summary>
    private static (string, string?)[] Entries(string entries) =>
        entries.Split(';').Select(e => e.Split('=', 2)).Select(p => (p[0], (string?)p[1])).ToArray();

    [Fact]
    public void Typed_values_are_read_and_raw_ones_stay_available()
    {
        var s = With(
            (SettingKeys.TimeoutSeconds, "12"),
            (SettingKeys.DeveloperTools, "True"),
            (SettingKeys.FullScreen, "1"),
            (SettingKeys.MailDomain, " zorlan.example "),
            ("Custom:Thing", "value"));

        Assert.Equal(12, s.TimeoutSeconds);
        Assert.True(s.DeveloperTools);
        Assert.True(s.FullScreen);
        Assert.Equal("zorlan.example", s.DeveloperMailDomain);
        Assert.Equal("value", s.Get("Custom:Thing"));
        // Keys are looked up without regard to case, so the lower-case form finds the same value.
        Assert.Equal("value", s.Configuration["custom:thing"]);
    }
}
