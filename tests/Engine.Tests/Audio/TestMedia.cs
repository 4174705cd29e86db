namespace Engine.Tests.Audio;

/// <summary>The small media files the tests ship (made once with ffmpeg), and a quiet log.</summary>
internal static class TestMedia
{
    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", name);

    public static byte[] Bytes(string name) => File.ReadAllBytes(PathOf(name));

    public static Engine.Diagnostics.Log QuietLog() => new() { EchoToConsole = false };
}
