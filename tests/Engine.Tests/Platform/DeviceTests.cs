/*
 * Checks which addresses Device.OpenUrl passes on and what it records. Each test swaps the opener
 * for a delegate, so no browser starts, and then compares the opened list, OpenedUrls and the log.
 * xUnit makes a new instance for each test case, so the log starts empty.
 */
using Engine.Diagnostics;
using Engine.Platform;
using Xunit;

namespace Engine.Tests.Platform;

public sealed class DeviceTests
{
    private readonly Log _log = new() { EchoToConsole = false };

    [Fact]
    public void Web_and_mail_addresses_are_recorded_in_order_and_handed_to_the_opener()
    {
        var opened = new List<string>();
        var device = new Device(_log) { UrlOpener = opened.Add };

        device.OpenUrl("https://nuvex.example.org/cadastro?x=1");
        device.OpenUrl("mailto:suporte@zorlan.example");
        device.OpenUrl("http://example.org");

        Assert.Equal(["https://nuvex.example.org/cadastro?x=1", "mailto:suporte@zorlan.example", "http://example.org"], device.OpenedUrls);
        Assert.Equal(3, opened.Count);
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("calc.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_a_web_or_mail_address_is_refused_with_a_log_line(string? url)
    {
        var opened = new List<string>();
        var device = new Device(_log) { UrlOpener = opened.Add };

        device.OpenUrl(url!);

        // A refused address, null and empty text included, must leave no record and never reach
        // the opener; the log line is its only trace.
        Assert.Empty(device.OpenedUrls);
        Assert.Empty(opened);
        Assert.Contains(_log.Lines, l => l.StartsWith("ERROR: OpenUrl: refused", StringComparison.Ordinal));
    }

    [Fact]
    public void An_opener_that_fails_is_logged_and_the_address_stays_recorded()
    {
        // The exception must not leave OpenUrl. Its message goes to the log, and the address is
        // recorded although opening failed.
        var device = new Device(_log) { UrlOpener = _ => throw new InvalidOperationException("no browser") };

        device.OpenUrl("https://example.org");

        Assert.Equal(["https://example.org"], device.OpenedUrls);
        Assert.Contains(_log.Lines, l => l.Contains("no browser", StringComparison.Ordinal));
    }
}
