using System.Diagnostics;
using Xunit;

namespace Desktop.Tests;

/// <summary>
/// Starts the built program as its own process, its window on the run's one virtual display.
/// </summary>
public sealed class DesktopProcess
{
    private DesktopProcess(string dll, string? display)
    {
        Dll = dll;
        Display = display;
    }

    public string Dll { get; }

    /// <summary>The X display the window opens on; null where windows need none.</summary>
    public string? Display { get; }

    /// <summary>The program and a display to show it on, or null with the reason there is none.</summary>
    public static DesktopProcess? Find(out string? reason)
    {
        reason = null;
        var dll = FindDll();
        if (dll is null)
        {
            reason = "the built Desktop.dll was not found beside the tests or in src/Desktop/bin";
            return null;
        }
        if (!VirtualDisplay.TryGet(out var display, out reason)) return null;
        return new DesktopProcess(dll, display);
    }

    /// <summary>
    /// The program for a window test: skipped where no window can be shown; failed on CI, which
    /// installs a virtual display, and under the test command, which starts one, so that there the
    /// test must run, never skip.
    /// </summary>
    public static DesktopProcess ForWindowTest()
    {
        var program = Find(out var reason);
        bool mustRun = Environment.GetEnvironmentVariable("CI") == "true"
                       || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(VirtualDisplay.EnvironmentName));
        if (program is null && mustRun) Assert.Fail($"the window test cannot run: {reason}");
        Skip.If(program is null, $"no window can be shown here: {reason}");
        return program!;
    }

    /// <summary>
    /// Plays steps in the window, the script and the data folder in a test's own folder; the test
    /// fails unless every step held. Returns what the program wrote.
    /// </summary>
    public (string Out, string Err) Play(TempFolder dir, string steps, params string[] args)
    {
        var script = dir.File("steps.txt");
        File.WriteAllText(script, steps);
        var (code, output, errors) = Run(TimeSpan.FromMinutes(2), ["--script", script, $"--Data:Folder={dir.File("data")}", .. args]);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        return (output, errors);
    }

    public (int Code, string Out, string Err) Run(TimeSpan timeout, params string[] args) => RunIn(null, timeout, args);

    /// <summary>Runs the program in a working folder (where a script's relative screenshot names land).</summary>
    public (int Code, string Out, string Err) RunIn(string? workingDirectory, TimeSpan timeout, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (workingDirectory != null) psi.WorkingDirectory = workingDirectory;
        psi.ArgumentList.Add(Dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (Display != null)
        {
            psi.Environment["DISPLAY"] = Display;
            // The window must open on that display, not on a Wayland desktop beside it.
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        psi.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";

        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return (-1, stdout.Result, stderr.Result + $"\n(killed after {timeout.TotalSeconds} s)");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    private static string? FindDll()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name;
        string configuration = here.Parent?.Name ?? "Debug";
        for (var d = here; d != null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "Nuvex.sln"))) continue;
            var built = Path.Combine(d.FullName, "src", "Desktop", "bin", configuration, framework, "Desktop.dll");
            if (Runnable(built)) return built;
            break;
        }
        var beside = Path.Combine(here.FullName, "Desktop.dll");
        return Runnable(beside) ? beside : null;
    }

    private static bool Runnable(string dll) =>
        File.Exists(dll) && File.Exists(Path.ChangeExtension(dll, ".runtimeconfig.json")) && File.Exists(Path.ChangeExtension(dll, ".deps.json"));
}
