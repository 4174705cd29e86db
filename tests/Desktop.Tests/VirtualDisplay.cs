using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// The one X display every window test of a run draws on. A display started for each test (as
/// <c>xvfb-run -a</c> does) races the tests running beside it for a free number, and a lost race
/// crashes a window. The test command starts one display for the whole run and names it in
/// <see cref="EnvironmentName"/>; a run started by hand starts its own Xvfb once, which picks a
/// free number itself and goes away with the test process. Either way the tests keep a connection
/// to it for the whole run: an X server whose last client leaves resets, and the next window would
/// meet the reset each time a window before it closed.
/// </summary>
internal static class VirtualDisplay
{
    /// <summary>Set by the test command to the display it started.</summary>
    public const string EnvironmentName = "NUVEX_TEST_DISPLAY";

    private static readonly Lazy<(string? Name, string? Problem)> Shared = new(Find);
    private static Process? _server;
    private static IDisposable? _connection;

    /// <summary>
    /// The display to open windows on (null: the one the tests run on, where windows need no X
    /// display); false with the reason when there is none.
    /// </summary>
    public static bool TryGet(out string? name, out string? problem)
    {
        (name, problem) = Shared.Value;
        return problem is null;
    }

    private static (string?, string?) Find()
    {
        if (Environment.GetEnvironmentVariable(EnvironmentName) is { Length: > 0 } given)
        {
            var check = DisplayCheck.Run(name => name == "DISPLAY" ? given : null);
            Hold(check);
            return check.Problem is null ? (given, null) : (null, $"the run's display {given} does not answer: {check.Problem}");
        }
        if (OperatingSystem.IsLinux() && OnPath("Xvfb") is { } xvfb)
        {
            var started = Start(xvfb, out var why);
            return started != null ? (started, null) : (null, why);
        }
        // No virtual display to be had: the desktop the tests run on, if there is one.
        var desktop = DisplayCheck.Run();
        Hold(desktop);
        if (desktop.Problem is { } problem) return (null, $"neither Xvfb nor a display is available ({problem})");
        return (Environment.GetEnvironmentVariable("DISPLAY"), null);
    }

    private static string? Start(string xvfb, out string? problem)
    {
        var psi = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        // -displayfd 1: the server takes the first free number and writes it on its output once
        // it accepts connections. -terminate: it ends when its last client goes, which is this
        // process's own connection below, however the test process ends.
        foreach (var a in new[] { "-displayfd", "1", "-terminate", "-nolisten", "tcp", "-screen", "0", $"{WindowHost.DefaultWidth}x{WindowHost.DefaultHeight}x24" })
            psi.ArgumentList.Add(a);
        var server = Process.Start(psi)!;
        var errors = new System.Text.StringBuilder();
        server.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out int number))
        {
            if (!server.HasExited) server.Kill();
            lock (errors) problem = $"Xvfb did not start: {errors.ToString().Trim()}";
            return null;
        }
        var name = $":{number}";
        var (connection, failure) = XConnection.Open(name);
        if (connection is null)
        {
            server.Kill();
            problem = $"Xvfb started on {name} but no connection to it opens ({failure})";
            return null;
        }
        _server = server;
        Hold(connection);
        problem = null;
        return name;
    }

    private static void Hold(IDisposable connection)
    {
        _connection = connection;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
    }

    private static void Stop()
    {
        Interlocked.Exchange(ref _connection, null)?.Dispose();
        try { if (_server is { HasExited: false }) _server.Kill(); }
        catch (InvalidOperationException) { }
    }

    private static string? OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
