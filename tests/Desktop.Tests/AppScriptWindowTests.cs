/*
 * Runs the app's own scripts in a real window and checks their exit code and screenshots. The
 * screenshots are read back only after the process has ended with code 0.
 */
using Xunit;

namespace Desktop.Tests;

/// <summary>The app's own scripted runs, played in the window on the embedded stand-in.</summary>
public class AppScriptWindowTests
{
    [SkippableTheory]
    [InlineData("login-window.script", new[] { "intro.png", "login.png", "login-en.png", "refused.png", "menulogado.png" })]
    [InlineData("video-window.script", new[] { "video-list.png", "video-thumbnails.png", "video-playing.png", "audio-folders.png", "audio-playing.png" })]
    public void A_scripted_run_of_the_app_passes_in_the_window_and_its_screenshots_show_distinct_screens(string script, string[] shots)
    {
        var program = DesktopProcess.ForWindowTest();

        using var dir = new TempFolder();
        var source = Path.Combine(AppContext.BaseDirectory, "AppScripts", script);
        // The temporary folder is the working folder, so the script's relative screenshot names
        // land where they are loaded below.
        var (code, output, errors) = program.RunIn(dir.Path, TimeSpan.FromMinutes(3),
            "--script", source, $"--Data:Folder={dir.File("data")}");

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var pictures = shots.Select(s => Screenshots.Load(dir.File(s))).ToList();
        // Fewer than ten colours counts as a blank screen.
        Assert.All(pictures, p => Assert.True(Screenshots.DistinctColours(p) >= 10, "a screenshot looks blank"));
        // Each picture is compared only with the one before it, which catches a step that left the
        // screen unchanged.
        for (int i = 1; i < pictures.Count; i++)
            Assert.NotEqual(pictures[i - 1].Pixels, pictures[i].Pixels);
    }
}
