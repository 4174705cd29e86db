using Engine;
using App.Main.Service;

namespace App.Main.VideoLessons;

/// <summary>Where the video lessons lie on the service, and which one the user chose.</summary>
public static class Estaticos
{
    private static string? _url;

    /// <summary>
    /// Root of the video files: the configured service's web root followed by "videos", unless
    /// something set it (an empty text goes back to that). It follows the service base, so a new
    /// configuration is never left behind.
    /// </summary>
    public static string url
    {
        get => _url ?? Game.Current.Service.WebRoot + "videos";
        set => _url = string.IsNullOrEmpty(value) ? null : value;
    }

    /// <summary>Folder of the current book, "modulo&lt;book id&gt;"; every row and thumbnail sets it when it starts.</summary>
    public static string modulo = "modulo69";

    /// <summary>Name of the chosen video, cleaned of blanks and "!".</summary>
    public static string video = "";

    /// <summary>The video should be playing; written by the screen and the bar.</summary>
    public static bool DeveriaEstarTocando;
}
