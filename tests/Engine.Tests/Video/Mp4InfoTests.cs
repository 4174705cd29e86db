/*
 * Feeds hand-built MP4 byte streams, and two file paths, to the reader that takes a video's length
 * from its movie header. Box and MovieHeader assemble the smallest structures needed, so the tests
 * can vary box order, header version and damage. A readable header gives duration divided by
 * timescale in seconds, and anything else gives null rather than an exception.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Tests.Audio;
using Engine.Video;
using Xunit;

namespace Engine.Tests.Video;

public class Mp4InfoTests
{
    /// <summary>
    /// A box is a four-byte big-endian size, a four-character type, then the content. The size
    /// counts its own eight header bytes, so an empty box has size 8. Passing boxes as parts nests
    /// them.
    /// </summary>
    private static byte[] Box(string type, params byte[][] parts)
    {
        var body = parts.SelectMany(p => p).ToArray();
        var box = new byte[8 + body.Length];
        BinaryPrimitives.WriteUInt32BigEndian(box, (uint)box.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(box, 4);
        body.CopyTo(box, 8);
        return box;
    }

    /// <summary>
    /// Builds the fields up to the duration and leaves the rest zero. Version 1 stores its two
    /// timestamps and the duration in 8 bytes instead of 4, which moves the timescale from offset
    /// 12 to 20 and the duration from 16 to 24.
    /// </summary>
    private static byte[] MovieHeader(int version, uint timescale, ulong duration)
    {
        var b = new byte[version == 1 ? 32 : 20];
        b[0] = (byte)version;
        if (version == 1)
        {
            BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(20), timescale);
            BinaryPrimitives.WriteUInt64BigEndian(b.AsSpan(24), duration);
        }
        else
        {
            BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(12), timescale);
            BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(16), (uint)duration);
        }
        return b;
    }

    [Fact]
    public void The_length_is_found_before_or_after_the_media_data_in_either_header_version()
    {
        var ftyp = Box("ftyp", "isom"u8.ToArray());
        var mdat = Box("mdat", new byte[5000]);
        // The reader has to pass the media data and then the trak box to reach the header: 83500 /
        // 1000 = 83.5 s. The other layout gives 1500 / 600 = 2.5 s.
        var atEnd = ftyp.Concat(mdat).Concat(Box("moov", Box("trak", new byte[10]), Box("mvhd", MovieHeader(1, 1000, 83_500)))).ToArray();
        var atStart = ftyp.Concat(Box("moov", Box("mvhd", MovieHeader(0, 600, 1_500)))).Concat(mdat).ToArray();

        Assert.Equal(83.5, Mp4Info.ReadDuration(new MemoryStream(atEnd)));
        Assert.Equal(2.5, Mp4Info.ReadDuration(new MemoryStream(atStart)));
        Assert.Equal(2.0, Mp4Info.ReadDuration(TestMedia.PathOf("clip.mp4"))!.Value, 3);
    }

    [Fact]
    public void A_file_without_a_readable_movie_header_has_no_length()
    {
        var ftyp = Box("ftyp", "isom"u8.ToArray());
        // The size field claims 0x1000, or 4096 bytes, but the stream ends right after this
        // eight-byte box header.
        var oversized = ftyp.Concat(new byte[] { 0, 0, 0x10, 0, (byte)'m', (byte)'o', (byte)'o', (byte)'v' }).ToArray();

        Assert.Null(Mp4Info.ReadDuration(new MemoryStream(ftyp)));
        Assert.Null(Mp4Info.ReadDuration(new MemoryStream(oversized)));
        // A timescale of 0 leaves nothing to divide by, so the length is unknown although a header
        // is present.
        Assert.Null(Mp4Info.ReadDuration(new MemoryStream(Box("moov", Box("mvhd", MovieHeader(0, 0, 100))))));
        Assert.Null(Mp4Info.ReadDuration(new MemoryStream("<html>404</html>"u8.ToArray())));
        Assert.Null(Mp4Info.ReadDuration(TestMedia.PathOf("missing.mp4")));
    }
}
