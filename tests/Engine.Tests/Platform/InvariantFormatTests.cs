/*
 * Checks that InvariantFormat writes and reads dates, times and numbers in one fixed form,
 * whatever the current culture. Tests set a culture, call the formatter or parser, and compare
 * with fixed text or values. Setting the culture changes state outside the test object, so the old
 * one is saved on construction and put back in Dispose, which xUnit calls after each test case.
 */
using System.Globalization;
using Engine.Platform;
using Xunit;

namespace Engine.Tests.Platform;

/// <summary>Runs under Portuguese (Brazil) and German, whose decimal mark is a comma.</summary>
public sealed class InvariantFormatTests : IDisposable
{
    private readonly CultureInfo _saved = CultureInfo.CurrentCulture;

    public void Dispose() => CultureInfo.CurrentCulture = _saved;

    [Theory]
    [InlineData("pt-BR")]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    public void Dates_times_and_numbers_are_written_the_same_in_any_culture(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        // Day, month, hour, minute and second are all different and below ten, so a swapped field
        // or a missing leading zero would show.
        var moment = new DateTime(2024, 3, 5, 7, 8, 9);

        // German dates use points, so this would give 05.03.2024 if the current culture supplied
        // the separator.
        Assert.Equal("05/03/2024", InvariantFormat.Date(moment));
        Assert.Equal("03/05/2024", InvariantFormat.MonthFirstDate(moment));
        Assert.Equal("07:08:09", InvariantFormat.Time(moment));
        Assert.Equal("3.5", InvariantFormat.Number(3.5f));
        Assert.Equal("-1234567", InvariantFormat.Number(-1234567));
        Assert.True(InvariantFormat.TryParseFloat("3.5", out var f));
        Assert.Equal(3.5f, f);
        Assert.True(InvariantFormat.TryParseDate("31/12/2024", out var d));
        Assert.Equal(new DateTime(2024, 12, 31), d);
    }

    [Fact]
    public void A_float_written_reads_back_exactly()
    {
        CultureInfo.CurrentCulture = new CultureInfo("pt-BR");
        // These values punish rounding: a third needs eight digits (0.33333334), and
        // float.Epsilon, about 1.4E-45, would turn into 0 in a short fixed-point form.
        foreach (var value in new[] { 0.1f, 1f / 3f, float.Epsilon, -123456.79f })
        {
            Assert.True(InvariantFormat.TryParseFloat(InvariantFormat.Number(value), out var back));
            Assert.Equal(value, back);
        }
    }

    [Theory]
    [InlineData("3,5")]
    [InlineData("1,000")]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData(null)]
    public void Float_text_that_is_not_a_point_decimal_is_refused(string? text)
    {
        // Under this culture "3,5" is an ordinary way to write 3.5, so the parser must ignore the
        // current culture to refuse it.
        CultureInfo.CurrentCulture = new CultureInfo("pt-BR");

        Assert.False(InvariantFormat.TryParseFloat(text, out _));
        Assert.Equal(-1f, InvariantFormat.ParseFloatOr(text, -1f));
    }

    /// <summary>
    /// Spaces around the number and a sign are accepted. 2147483648 is one above int.MaxValue and
    /// fails rather than wraps; a failed parse leaves 0 in the out value.
    /// </summary>
    [Theory]
    [InlineData("42", true, 42)]
    [InlineData(" -7 ", true, -7)]
    [InlineData("2147483648", false, 0)]
    [InlineData("1.5", false, 0)]
    [InlineData("1,000", false, 0)]
    [InlineData("N", false, 0)]
    [InlineData(null, false, 0)]
    public void Int_parsing_never_throws(string? text, bool ok, int expected)
    {
        Assert.Equal(ok, InvariantFormat.TryParseInt(text, out var value));
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// 12/31 fails because there is no month 31, 29/02/2023 because 2023 is no leap year, and 5/3
    /// because day and month need two digits.
    /// </summary>
    [Theory]
    [InlineData("31/12/2024", true)]
    [InlineData("12/31/2024", false)]
    [InlineData("29/02/2023", false)]
    [InlineData("5/3/2024", false)]
    [InlineData(null, false)]
    public void Dates_are_read_day_first_only(string? text, bool ok)
    {
        Assert.Equal(ok, InvariantFormat.TryParseDate(text, out _));
    }

    /// <summary>
    /// 23:59:59 is 82800 + 3540 + 59 = 86399 seconds, the last one of a day. 24:00:00 is past it,
    /// and a refused text leaves a zero time.
    /// </summary>
    [Theory]
    [InlineData("23:59:59", true, 86399)]
    [InlineData("00:00:00", true, 0)]
    [InlineData("24:00:00", false, 0)]
    [InlineData("7:08:09", false, 0)]
    [InlineData("", false, 0)]
    public void Times_are_read_as_a_time_of_day(string text, bool ok, int seconds)
    {
        Assert.Equal(ok, InvariantFormat.TryParseTime(text, out var value));
        Assert.Equal(seconds, (int)value.TotalSeconds);
    }
}
