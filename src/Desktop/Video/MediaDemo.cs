using System.Numerics;
using Engine;
using Engine.UI;
using Engine.Video;

namespace Desktop.Video;

/// <summary>
/// The media part of the window's demo scene: a line through the world whose colour and width run
/// from end to end, and a looping video (a four-second test picture with a tone) in a raw image.
/// </summary>
public static class MediaDemo
{
    /// <summary>The demo video beside the program (copied there by the build).</summary>
    public static string VideoPath => Path.Combine(AppContext.BaseDirectory, "Video", "demo.mp4");

    /// <summary>Adds a world line to the scene and a playing video to the canvas, at a place in its units.</summary>
    public static (LineRenderer Line, VideoPlayer Video) Add(SceneBuilder scene, SceneObject canvas, Vector2 videoAt, Vector2 videoSize)
    {
        var line = scene.Object("DemoLine").Add<LineRenderer>();
        line.SetPositions([new Vector3(-7.5f, -2.6f, 0), new Vector3(-5.5f, -0.6f, 0), new Vector3(-3.5f, -2.2f, 0), new Vector3(-1.5f, -0.2f, 0)]);
        line.StartColor = new Color(0.95f, 0.35f, 0.3f);
        line.EndColor = new Color(0.25f, 0.4f, 0.95f);
        line.StartWidth = 0.08f;
        line.EndWidth = 0.3f;
        line.SortingOrder = 2;

        var image = canvas.RawImage("DemoVideo");
        image.Owner.At(videoAt.X, videoAt.Y, videoSize.X, videoSize.Y);
        var video = image.Owner.Add<VideoPlayer>();
        video.TargetImage = image;
        video.Url = VideoPath;
        video.Looping = true;
        video.PlayOnAwake = true;
        return (line, video);
    }
}
