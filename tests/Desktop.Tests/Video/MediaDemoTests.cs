/*
 * Loads a headless scene holding the media demo's line and video, runs it for half a second on a
 * fake video backend, and checks that both are live.
 */
using System.Numerics;
using Desktop.Video;
using Engine.Hosting;
using Engine.UI;
using Engine.Video;
using Xunit;

namespace Desktop.Tests.Video;

[Collection(SteppedGames.Name)]
public class MediaDemoTests
{
    [Fact]
    public void The_demo_line_and_its_video_beside_the_program_play_in_a_scene()
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        // The fake backend has to be in place before the scene is built, since building it creates
        // the demo's video player.
        VideoBackends.Use(host.Game, () => new FakeVideoBackend());
        Engine.LineRenderer? line = null;
        VideoPlayer? video = null;
        host.Game.Scenes.Register("demo", s => (line, video) = MediaDemo.Add(s, s.Canvas("Canvas"), new Vector2(300, 0), new Vector2(320, 180)));
        host.Game.Scenes.Load("demo");
        host.RunFor(0.5f);

        Assert.True(File.Exists(MediaDemo.VideoPath));
        Assert.True(video!.IsPlaying);
        Assert.Equal(4.0, video.Length, 2);
        Assert.Same(video.Texture, video.Owner.Get<RawImage>()!.Texture);
        Assert.True(line!.BuildMesh().TriangleCount > 0);
    }
}
