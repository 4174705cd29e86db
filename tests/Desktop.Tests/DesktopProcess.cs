using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// Starts the built program as its own process, in a virtual display (xvfb-run) where one is
/// installed, else on the display the tests run on.
/// </summary>
public sealed class DesktopProcess
{
    private DesktopProcess(string dll, string? xvfbRun)
    {
        Dll = dll;
        XvfbRun = xvfbRun;
    }

    public string Dll { get; }
    public string? XvfbRun { get; }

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
        var xvfb = OnPath("xvfb-run");
        if (xvfb is null && DisplayCheck.Problem() is { } problem)
        {
            reason = $"neither xvfb-run nor a display is available ({problem})";
            return null;
        }
        return new DesktopProcess(dll, xvfb);
    }

    public (int Code, string Out, string Err) Run(TimeSpan timeout, params string[] args) => RunIn(null, timeout, args);

    /// <summary>Runs the program in a working folder (where a script's relative screenshot names land).</summary>
    public (int Code, string Out, string Err) RunIn(string? workingDirectory, TimeSpan timeout, params string[] args)
    {
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (workingDirectory != null) psi.WorkingDirectory = workingDirectory;
        if (XvfbRun != null)
        {
            psi.FileName = XvfbRun;
            foreach (var a in new[] { "-a", "-s", $"-screen 0 {WindowHost.DefaultWidth}x{WindowHost.DefaultHeight}x24", "dotnet", Dll })
                psi.ArgumentList.Add(a);
        }
        else
        {
            psi.FileName = "dotnet";
            psi.ArgumentList.Add(Dll);
        }
        foreach (var a in args) psi.ArgumentList.Add(a);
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

    private static string? OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
