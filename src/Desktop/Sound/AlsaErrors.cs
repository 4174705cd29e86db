using System.Runtime.InteropServices;

namespace Desktop.Sound;

/// <summary>
/// ALSA writes every step of a failed search for a sound card to the process's error output, a
/// screen of lines on a machine without one. While the audio device is opened its error handler
/// is one that says nothing; the output says in one line of its own whether sound is there.
/// </summary>
public static unsafe class AlsaErrors
{
    private const string Library = "libasound.so.2";

    /// <summary>Keeps ALSA quiet until disposed; nothing happens where ALSA is not installed.</summary>
    public static IDisposable Silenced()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library)) return Quiet.None;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
        {
            NativeLibrary.Free(library);
            return Quiet.None;
        }
        var setHandler = (delegate* unmanaged<IntPtr, int>)export;
        // ALSA calls its handler as a variadic function; the fixed arguments arrive as in any call
        // and the rest are never read.
        setHandler((IntPtr)(delegate* unmanaged<byte*, int, byte*, int, byte*, void>)&Ignore);
        return new Quiet(setHandler, library);
    }

    [UnmanagedCallersOnly]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }

    private sealed class Quiet : IDisposable
    {
        public static readonly IDisposable None = new Quiet(null, IntPtr.Zero);

        private delegate* unmanaged<IntPtr, int> _setHandler;
        private IntPtr _library;

        public Quiet(delegate* unmanaged<IntPtr, int> setHandler, IntPtr library)
        {
            _setHandler = setHandler;
            _library = library;
        }

        public void Dispose()
        {
            if (_setHandler == null) return;
            // No handler given: ALSA's own comes back, for a device that fails later.
            _setHandler(IntPtr.Zero);
            _setHandler = null;
            NativeLibrary.Free(_library);
            _library = IntPtr.Zero;
        }
    }
}
