/*
 * Writes through a Log into a temporary folder, then checks the current file, the old file beside
 * it and the list of lines in memory. Open gives a log with a small cap, so that a few hundred
 * lines of about a hundred characters are enough to turn the file over. File contents are read
 * after CloseFile, when the log is done with them.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Tests.Storage;
using Xunit;

namespace Engine.Tests.Diagnostics;

public sealed class LogTests
{
    private const long Cap = 10_000;

    private static Log Open(string path)
    {
        var log = new Log { EchoToConsole = false, MaxFileBytes = Cap };
        log.OpenFile(path);
        return log;
    }

    [Fact]
    public void The_file_becomes_the_old_file_at_its_cap_so_the_two_never_grow_past_twice_the_cap()
    {
        using var temp = new TempFolder();
        var path = temp.File("nuvex.log");
        var log = Open(path);

        // Each message is 100 characters, so 1000 of them come to at least ten times the cap. The
        // file turns over repeatedly and each new old file replaces the one before.
        for (int i = 0; i < 1000; i++) log.Info($"line {i:0000} " + new string('x', 90));
        log.CloseFile();

        Assert.InRange(new FileInfo(path).Length, 1, Cap);
        Assert.InRange(new FileInfo(path + Log.OldFileSuffix).Length, Cap / 2, Cap);
        Assert.Equal(["nuvex.log", "nuvex.log.1"], Directory.GetFiles(temp.Path).Select(Path.GetFileName).Order());
        Assert.Contains("line 0999 ", File.ReadLines(path).Last());
        // The old file goes on where the current one begins: nothing between them is lost.
        var old = File.ReadLines(path + Log.OldFileSuffix).Last();
        var first = File.ReadLines(path).First();
        // A file line splits at blanks into its prefix, the word "line" and the number, so index 2
        // is the number. This relies on a prefix without blanks.
        Assert.Equal(int.Parse(old.Split(' ')[2]) + 1, int.Parse(first.Split(' ')[2]));
    }

    [Fact]
    public void A_file_found_full_at_the_start_becomes_the_old_file()
    {
        using var temp = new TempFolder();
        var path = temp.File("nuvex.log");
        // One byte over the cap, so the file has to be moved aside before the new line is written.
        File.WriteAllText(path, new string('a', (int)Cap + 1));

        var log = Open(path);
        log.Info("after the start");
        log.CloseFile();

        Assert.Equal(Cap + 1, new FileInfo(path + Log.OldFileSuffix).Length);
        Assert.EndsWith(" after the start", File.ReadAllText(path).TrimEnd());
    }

    [Fact]
    public void A_line_longer_than_a_file_line_goes_into_the_file_cut_and_whole_into_the_list()
    {
        using var temp = new TempFolder();
        var path = temp.File("nuvex.log");
        var log = new Log { EchoToConsole = false };
        log.OpenFile(path);
        var huge = new string('z', 1_000_000);

        log.Info(huge);
        log.CloseFile();

        var line = File.ReadAllText(path).TrimEnd();
        // The 60 characters of room are for the prefix in front and the note about the cut at the
        // end.
        Assert.InRange(line.Length, Log.MaxFileLineChars, Log.MaxFileLineChars + 60);
        Assert.EndsWith($" [+{huge.Length - Log.MaxFileLineChars} characters]", line);
        Assert.Equal(huge, Assert.Single(log.Lines));
    }

    [Fact]
    public void A_file_that_cannot_be_turned_into_the_old_file_is_given_up_without_an_exception_into_the_caller()
    {
        using var temp = new TempFolder();
        var path = temp.File("nuvex.log");
        // A directory under the old file's name stands in the way when the file is to be moved
        // there.
        Directory.CreateDirectory(path + Log.OldFileSuffix);
        var log = Open(path);

        for (int i = 0; i < 200; i++) log.Info($"line {i:000} " + new string('x', 90));
        log.CloseFile();

        Assert.Contains(log.Lines, l => l.Contains("cannot be written", StringComparison.Ordinal));
        // The list in memory goes on to the last message, although the file was given up at about
        // half of them.
        Assert.Equal("line 199 " + new string('x', 90), log.Lines[^1]);
        Assert.InRange(new FileInfo(path).Length, 1, Cap);
    }

    [Fact]
    public void The_file_and_the_old_file_are_owner_only_also_when_found_open_to_others()
    {
        // Windows has no Unix file modes to compare, so the test ends here without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        var path = temp.File("nuvex.log");
        File.WriteAllText(path, "from an older build\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var log = Open(path);

        log.Info("after the start");
        Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(path));
        // About 20,000 characters against a cap of 10,000 force a turnover, so the checks below
        // also cover a file created while the log is running.
        for (int i = 0; i < 200; i++) log.Info(new string('x', 100));
        log.CloseFile();

        Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(path));
        Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(path + Log.OldFileSuffix));
    }
}
