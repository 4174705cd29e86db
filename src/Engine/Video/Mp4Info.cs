/*
 * Finds a video's length by walking the file's box chain twice: first across the whole stream for
 * the movie box, then inside that box's body for the header holding timescale and duration. Both
 * walks go through FindBox, which sets the stream's position, so the stream must be seekable. A
 * missing or malformed header and the caught file errors all end as null, on which
 * FakeVideoBackend keeps its assumed length.
 */
using System.Buffers.Binary;

namespace Engine.Video;

/// <summary>
/// Reads an MP4 file's length from its movie header ("moov"/"mvhd") without decoding anything:
/// top-level boxes are skipped by their sizes, so the header is found wherever the file keeps it.
/// </summary>
internal static class Mp4Info
{
    private const int MaxBoxes = 4096;

    /// <summary>The length in seconds, or null when the stream holds no readable movie header.</summary>
    public static double? ReadDuration(Stream s)
    {
        try
        {
            var moov = FindBox(s, 0, s.Length, "moov"u8);
            if (moov is not { } m) return null;
            var mvhd = FindBox(s, m.body, m.end, "mvhd"u8);
            if (mvhd is not { } h) return null;
            s.Position = h.body;
            Span<byte> b = stackalloc byte[32];
            // Version 1 fields end at byte 32 but the shorter layout ends at 20, so a short read
            // is tolerated here and checked per version.
            int got = s.ReadAtLeast(b, 32, throwOnEndOfStream: false);
            if (got < 20) return null;
            uint timescale;
            ulong duration;
            if (b[0] == 1)
            {
                if (got < 32) return null;
                timescale = BinaryPrimitives.ReadUInt32BigEndian(b[20..]);
                duration = BinaryPrimitives.ReadUInt64BigEndian(b[24..]);
            }
            else
            {
                timescale = BinaryPrimitives.ReadUInt32BigEndian(b[12..]);
                duration = BinaryPrimitives.ReadUInt32BigEndian(b[16..]);
            }
            // All ones marks an unknown duration, and a zero timescale would divide by zero.
            // Otherwise timescale 1000 with duration 5500 gives 5.5 seconds.
            if (timescale == 0 || duration == 0 || duration == uint.MaxValue || duration == ulong.MaxValue) return null;
            return duration / (double)timescale;
        }
        catch (IOException)
        {
            return null;
        }
    }

    public static double? ReadDuration(string path)
    {
        try
        {
            using var f = File.OpenRead(path);
            return ReadDuration(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>
    /// Returns absolute stream offsets, with the body starting after the 8- or 16-byte box header.
    /// </summary>
    private static (long body, long end)? FindBox(Stream s, long start, long end, ReadOnlySpan<byte> type)
    {
        Span<byte> head = stackalloc byte[16];
        long pos = start;
        for (int i = 0; i < MaxBoxes && pos + 8 <= end; i++)
        {
            s.Position = pos;
            if (s.ReadAtLeast(head[..8], 8, throwOnEndOfStream: false) < 8) return null;
            ulong size = BinaryPrimitives.ReadUInt32BigEndian(head);
            long body = pos + 8;
            if (size == 1)
            {
                if (s.ReadAtLeast(head.Slice(8, 8), 8, throwOnEndOfStream: false) < 8) return null;
                size = BinaryPrimitives.ReadUInt64BigEndian(head[8..]);
                body += 8;
            }
            else if (size == 0)
            {
                // Size 0 means the box runs to the end of the enclosing range.
                size = (ulong)(end - pos);
            }
            // The size counts the header too, so a box claiming 4 bytes is rejected; this keeps
            // pos advancing, and the upper bound keeps the cast to long from overflowing.
            if (size < (ulong)(body - pos) || size > (ulong)(end - pos)) return null;
            long boxEnd = pos + (long)size;
            if (head.Slice(4, 4).SequenceEqual(type)) return (body, boxEnd);
            pos = boxEnd;
        }
        return null;
    }
}
