using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// The child side of the crash test. The test assembly is also a runnable program (the test SDK
/// gives it an empty Main), so the test starts "dotnet exec Engine.Tests.dll &lt;marker&gt; &lt;file&gt;";
/// this module initializer runs before that Main, sees the marker and writes preferences until
/// the test kills the process. Under the test host the marker is absent and nothing happens.
/// </summary>
internal static class PreferenceCrashChild
{
    public const string Marker = "--engine-tests-preference-crash-child";

#pragma warning disable CA2255 // a module initializer is exactly what lets the test assembly re-enter as the child
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void EnterWhenAsked()
    {
        var args = Environment.GetCommandLineArgs();
        var at = Array.IndexOf(args, Marker);
        if (at < 0 || at + 1 >= args.Length) return;
        WriteUntilKilled(args[at + 1]);
    }

    private static void WriteUntilKilled(string path)
    {
        var store = new SqlitePreferenceStore(path, new Log { EchoToConsole = false });
        for (var i = 0; i < 1_000_000; i++)
        {
            store.SetString($"key{i}", $"value{i}");
            store.SetInt("last", i);
            // Only after both writes returned does the parent learn of them.
            Console.Out.WriteLine(i);
            Console.Out.Flush();
        }
        Environment.Exit(3); // the parent kills long before this; exiting here would be a test fault
    }
}
