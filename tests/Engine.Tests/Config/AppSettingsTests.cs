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
        s.DeveloperMailDomain, s.DeveloperTools, s.FullScreen, s.DataFolder,
        string.Join(",", s.BooksLumivale), string.Join(",", s.BooksTollivo), string.Join(",", s.BooksFrolim), string.Join(",", s.BooksLab));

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
        Assert.Equal("Nuvex", Path.GetFileName(s.DataFolder));
        Assert.True(Path.IsPathFullyQualified(s.DataFolder));
        Assert.Equal([69, 71, 74, 76], s.BooksLumivale);
        Assert.Equal([47, 48, 49], s.BooksTollivo);
        Assert.Equal([51, 52, 4, 5], s.BooksFrolim);
        Assert.Equal([41, 43], s.BooksLab);
        Assert.Null(s.Get(SettingKeys.MailDomain));
        Assert.Empty(_log.Lines);
    }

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
    [InlineData(SettingKeys.BooksLab, "41,x")]
    [InlineData(SettingKeys.BooksFrolim + ":1", "five")]
    [InlineData(SettingKeys.DataFolder, "bad\0folder")]
    public void An_unusable_value_falls_back_to_the_default_with_a_log_line(string key, string value)
    {
        var s = With((key, value));

        Assert.Equal(Snapshot(new AppSettings([])), Snapshot(s));
        var rootKey = key.EndsWith(":1", StringComparison.Ordinal) ? key[..^2] : key;
        Assert.Contains(_log.Lines, l => l.Contains(rootKey, StringComparison.Ordinal));
    }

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

    [Fact]
    public void The_staging_environment_without_a_staging_base_has_no_service_base()
    {
        var s = With((SettingKeys.ProductionBase, "https://prod.example.org"), (SettingKeys.Environment, "staging"));

        Assert.Equal("", s.ServiceBase);
    }

    [Theory]
    [InlineData("Books:Lab:0=7;Books:Lab:1=9;Books:Lab:2=11", new[] { 7, 9, 11 })]
    [InlineData("Books:Lab= 7, 9 ,11", new[] { 7, 9, 11 })]
    [InlineData("Books:Lab:1=9;Books:Lab:0=7;Books:Lab:10=99;Books:Lab:2=11", new[] { 7, 9, 11, 99 })]
    [InlineData("Books:Lab=", new[] { 41, 43 })]
    public void A_book_list_is_an_array_or_a_comma_separated_text(string entries, int[] expected)
    {
        var s = With(entries.Split(';').Select(e => e.Split('=', 2)).Select(p => (p[0], (string?)p[1])).ToArray());

        Assert.Equal(expected, s.BooksLab);
    }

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
        Assert.Equal("value", s.Configuration["custom:thing"]);
    }
}
