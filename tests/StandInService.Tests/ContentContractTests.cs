using System.Net;
using StandInService;

namespace StandInService.Tests;

public sealed class ContentContractTests : IAsyncLifetime
{
    /// <summary>
    /// The command takes this absolute path as plain text, while downloads reach the same tracks
    /// under /nuvexzorlannew/sounds.
    /// </summary>
    private const string SoundsRoot = "D:/inetpub/wwwroot/nuvexzorlan/sounds";
    private StandInHarness _standIn = null!;

    public Task InitializeAsync()
    {
        _standIn = StandInHarness.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await _standIn.DisposeAsync();

    /// <summary>
    /// With dir "S" the answer names subfolders, with "N" files, joined by "*". "0" stands for an
    /// empty listing, an unknown folder or any other dir, so modulo47 with "N" gives "0" because it
    /// holds only folders.
    /// </summary>
    [Theory]
    [InlineData("modulo47", "S", "Unit1*Unit2")]
    [InlineData("modulo47/Unit1", "N", "01_Hello.mp3*02_Colours.mp3*03_Numbers.mp3")]
    [InlineData("modulo47/Unit2/", "N", "01_Animals.mp3*02_Family.mp3")]
    [InlineData("modulo69", "S", "Songs")]
    [InlineData("modulo48", "S", "0")]
    [InlineData("modulo47/Unit9", "N", "0")]
    [InlineData("modulo47", "N", "0")]
    [InlineData("modulo47", "X", "0")]
    public async Task Pega_pasta_lists_the_demo_track_folders_and_files(string folder, string dir, string expected)
    {
        Assert.Equal(expected, await _standIn.Answer("pega_pasta", ("pasta", SoundsRoot + "/" + folder), ("dir", dir)));
    }

    /// <summary>
    /// The path must have the exact form of the root plus known levels. "/modulo47/.." would still
    /// resolve inside the root and is refused all the same, and "soundsx/modulo47" shows that
    /// sharing the root's leading text is not enough.
    /// </summary>
    [Theory]
    [InlineData(SoundsRoot + "/..", "S")]
    [InlineData(SoundsRoot + "/modulo47/..", "S")]
    [InlineData(SoundsRoot + "/modulo47/../../videos", "S")]
    [InlineData(SoundsRoot + "/modulo47/Unit1/..", "N")]
    [InlineData(SoundsRoot + "/modulo47/..Unit1", "N")]
    [InlineData(SoundsRoot + "/modulo47\\Unit1", "N")]
    [InlineData(SoundsRoot + "\\modulo47", "S")]
    [InlineData(SoundsRoot + "/modulo47//Unit1", "N")]
    [InlineData(SoundsRoot + "/modulo47/Unit1/deeper", "N")]
    [InlineData(SoundsRoot + "/C:", "S")]
    [InlineData(SoundsRoot + "x/modulo47", "S")]
    [InlineData("D:/inetpub/wwwroot/nuvexzorlan/videos/modulo69", "N")]
    [InlineData("/etc", "N")]
    [InlineData("", "S")]
    public async Task Pega_pasta_refuses_any_folder_outside_the_sounds_root(string folder, string dir)
    {
        Assert.Equal("0", await _standIn.Answer("pega_pasta", ("pasta", folder), ("dir", dir)));
    }

    [Fact]
    public async Task Every_listed_track_downloads_below_the_web_root()
    {
        // A "0" answer would be taken here as a folder name and requested, so an empty listing
        // does not slip through as a loop without checks.
        foreach (var folder in (await _standIn.Answer("pega_pasta", ("pasta", SoundsRoot + "/modulo47"), ("dir", "S"))).Split('*'))
        {
            var files = await _standIn.Answer("pega_pasta", ("pasta", SoundsRoot + "/modulo47/" + folder), ("dir", "N"));
            foreach (var file in files.Split('*'))
            {
                var track = await _standIn.Get($"/nuvexzorlannew/sounds/modulo47/{folder}/{Uri.EscapeDataString(file)}");
                Assert.Equal(HttpStatusCode.OK, track.Status);
                Assert.Equal("audio/mpeg", track.ContentType);
                Assert.True(track.Body.Length > 1000, $"{folder}/{file} is too short to be a track");
            }
        }
    }

    /// <summary>
    /// The same ids stand for the Lumivale colour books in the demo student's login record.
    /// </summary>
    public static TheoryData<int> ColourBooks => new(69, 71, 74, 76);

    [Theory]
    [MemberData(nameof(ColourBooks))]
    public async Task Each_colour_book_has_a_lesson_list_whose_videos_and_thumbnails_are_served(int book)
    {
        var list = await _standIn.Get($"/nuvexzorlannew/videos/modulo{book}/lista.txt");
        Assert.Equal(HttpStatusCode.OK, list.Status);
        var text = list.Page;
        Assert.False(text.EndsWith('\n') || text.EndsWith('\r'), "a line break would become part of the last video name");

        // Lessons are joined by "|" and their three fields by ";". The third field is a "{"
        // followed by video names joined by ",".
        var lessons = text.Split('|');
        Assert.True(lessons.Length >= 2);
        foreach (var lesson in lessons)
        {
            var fields = lesson.Split(';');
            Assert.Equal(3, fields.Length);
            Assert.StartsWith("Lesson ", fields[1]);
            Assert.StartsWith("{", fields[2]);
            // Index 1 exists because the check above has made sure that the field starts with "{".
            foreach (var name in fields[2].Split('{')[1].Split(','))
            {
                // The thumbnail keeps the name as listed, blanks and "!" included; only the video
                // address uses the cleaned name.
                var thumbnail = await _standIn.Get($"/nuvexzorlannew/videos/modulo{book}/tumb_{Uri.EscapeDataString(name)}.png");
                Assert.Equal(HttpStatusCode.OK, thumbnail.Status);
                Assert.Equal("image/png", thumbnail.ContentType);

                // "Hi You!" is requested as "HiYou.mp4", but "Hi!" keeps its mark because it has
                // no blank.
                var video = await _standIn.Get($"/nuvexzorlannew/videos/modulo{book}/{Uri.EscapeDataString(CleanVideoName(name))}.mp4");
                Assert.Equal(HttpStatusCode.OK, video.Status);
                Assert.Equal("video/mp4", video.ContentType);
                // An MP4 file opens with a four-byte box size and then the type "ftyp", so this
                // looks at the content itself and not just the declared type.
                Assert.Equal("ftyp", System.Text.Encoding.ASCII.GetString(video.Body, 4, 4));
            }
        }
    }

    [Fact]
    public async Task The_lesson_list_is_utf8_text()
    {
        var list = await _standIn.Get("/nuvexzorlannew/videos/modulo69/lista.txt");

        Assert.Equal("text/plain; charset=utf-8", list.ContentType);
        // The accented letters read correctly only if the bytes are UTF-8 and are decoded as such.
        Assert.Contains("Lição 1", list.Page);
    }

    [Fact]
    public async Task A_missing_static_file_answers_404()
    {
        Assert.Equal(HttpStatusCode.NotFound, (await _standIn.Get("/nuvexzorlannew/videos/modulo47/lista.txt")).Status);
    }

    // The app asks for a video without its blanks and "!" when the name holds a blank.
    private static string CleanVideoName(string name) =>
        name.Contains(' ') ? name.Replace(" ", "").Replace("!", "") : name;
}
