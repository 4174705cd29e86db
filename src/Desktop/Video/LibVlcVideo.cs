using System.Reflection;
using System.Runtime.InteropServices;
using Engine;
using Engine.Video;
using LibVLCSharp.Shared;

namespace Desktop.Video;

/// <summary>
/// Starts the system's libvlc once per process (Debian ships it as libvlc.so.5, packages libvlc5
/// and vlc-plugin-base), when the first video player needs it, and makes it the video backend of a
/// game's players. Where libvlc cannot be loaded the players keep the stand-in backend and the
/// reason is logged.
/// </summary>
public static class LibVlcVideo
{
    private static readonly object Gate = new();
    private static IntPtr _libvlc;
    private static bool _resolverSet;

    /// <summary>The shared libvlc instance, once started.</summary>
    public static LibVLC? Shared { get; private set; }

    /// <summary>Options for a machine without a sound device: video only.</summary>
    public static readonly string[] SilentOptions = ["--no-audio"];

    /// <summary>
    /// Makes libvlc, started with extra options, the video backend of the game's players. It starts
    /// with the first player rather than with the program: most runs never show a video, and its
    /// plugins cost start-up time and memory.
    /// </summary>
    public static void Install(Game game, params string[] options)
    {
        bool reported = false;
        VideoBackends.Use(game, () =>
        {
            if (TryStart(out var problem, options) is { } vlc) return new LibVlcVideoBackend(vlc);
            if (!reported) game.Log.Error("Video: libvlc is not available, videos show a stand-in picture: " + problem);
            reported = true;
            return new FakeVideoBackend();
        });
    }

    /// <summary>The shared instance, started with the given options on first use (later calls keep the first options).</summary>
    public static LibVLC? TryStart(out string? problem, params string[] options)
    {
        lock (Gate)
        {
            problem = null;
            if (Shared != null) return Shared;
            try
            {
                SetResolver();
                Core.Initialize();
                Shared = new LibVLC(["--no-video-title-show", "--no-osd", "--quiet", .. options]);
                return Shared;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException
                                          or VLCException or InvalidOperationException or TypeInitializationException)
            {
                problem = $"{e.GetType().Name}: {e.Message}";
                return null;
            }
        }
    }

    /// <summary>
    /// The binding asks for "libvlc", which only a development package provides on Linux; the
    /// runtime package has the versioned name, so point the binding at that.
    /// </summary>
    private static void SetResolver()
    {
        if (_resolverSet || !OperatingSystem.IsLinux()) return;
        _resolverSet = true;
        try
        {
            NativeLibrary.SetDllImportResolver(typeof(Core).Assembly, Resolve);
        }
        catch (InvalidOperationException)
        {
            // The binding resolves on its own.
        }
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != "libvlc") return IntPtr.Zero;
        if (_libvlc == IntPtr.Zero) NativeLibrary.TryLoad("libvlc.so.5", out _libvlc);
        return _libvlc;
    }
}
