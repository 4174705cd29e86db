using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace StandInService;

/// <summary>
/// The language lab's side of the service: recordings uploaded as a form (<c>gravaAudio</c>, field
/// <c>imageData</c> with "data:audio/wav;base64,...") and fetched back (<c>pegaAudio</c>), the answer
/// sets of the lab pages (kept by <c>gravaDados</c>), and a placeholder model sentence and picture for
/// any lab name that has no file of its own.
/// </summary>
internal sealed partial class LabCommands
{
    public const string SoundsPath = "/nuvexzorlannew/sounds/";
    public const string PicturesPath = "/nuvexzorlannew/Lab/Images-Atividades/";
    public const string RecordingKeyPrefix = "audio:";
    /// <summary>The tone every lab model sentence plays until a real one is placed under its name.</summary>
    public const string PlaceholderSound = "lab/modelo.mp3";

    private readonly ServiceContext _context;

    public LabCommands(ServiceContext context) => _context = context;

    public void Register(CommandRouter router)
    {
        router.Add("gravaAudio", Store);
        router.Add("pegaAudio", Fetch);
    }

    private CommandReply Store(CommandRequest request)
    {
        var name = request.Text("nome");
        var data = request.Text("imageData");
        if (name.Length == 0 || !data.StartsWith("data:audio/wav;base64,", StringComparison.Ordinal))
        {
            return CommandReply.No;
        }
        return _context.Database.Run(db =>
        {
            StoredValues.Put(db, RecordingKeyPrefix + name, data, _context.Now());
            return CommandReply.Answer("1");
        });
    }

    private CommandReply Fetch(CommandRequest request)
    {
        var name = request.Text("nome");
        return _context.Database.Run(db =>
            CommandReply.Answer(StoredValues.Get(db, RecordingKeyPrefix + name) ?? "0"));
    }

    /// <summary>
    /// An answer of a lab page ("&lt;answer key&gt;=&lt;value&gt;") joins the page's set, replacing the answer of
    /// the same key; null for a value of any other form, which is stored as it stands.
    /// </summary>
    public static string? MergeAnswer(string? stored, string value)
    {
        int equals = value.IndexOf('=', StringComparison.Ordinal);
        if (equals <= 0 || value.Contains('|', StringComparison.Ordinal)) return null;
        var key = value[..equals];
        var entries = (stored ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries)
            .Where(e => e.Contains('=', StringComparison.Ordinal)).ToList();
        int at = entries.FindIndex(e => e.StartsWith(key + "=", StringComparison.Ordinal));
        if (at >= 0) entries[at] = value;
        else entries.Add(value);
        return string.Join('|', entries);
    }

    public static IResult ModelSound(ServiceContext context, string name)
    {
        var file = Path.Combine(context.SoundsRoot, PlaceholderSound);
        if (!LabName().IsMatch(name) || !File.Exists(file)) return Results.NotFound();
        return Results.File(File.ReadAllBytes(file), "audio/mpeg");
    }

    public static IResult Picture(string name) =>
        LabName().IsMatch(name) ? Results.File(PlaceholderPng(name), "image/png") : Results.NotFound();

    /// <summary>A flat picture in a colour of its name, with a darker frame (a placeholder in place of a photo).</summary>
    public static byte[] PlaceholderPng(string name, int width = 160, int height = 120)
    {
        uint hash = 2166136261;
        foreach (var c in name) hash = (hash ^ c) * 16777619;
        byte r = (byte)(96 + (hash & 0x7F)), g = (byte)(96 + ((hash >> 8) & 0x7F)), b = (byte)(96 + ((hash >> 16) & 0x7F));
        var raw = new byte[height * (1 + width * 3)];
        for (int y = 0, i = 0; y < height; y++)
        {
            raw[i++] = 0;
            for (int x = 0; x < width; x++)
            {
                bool frame = x < 6 || y < 6 || x >= width - 6 || y >= height - 6;
                raw[i++] = (byte)(frame ? r / 2 : r);
                raw[i++] = (byte)(frame ? g / 2 : g);
                raw[i++] = (byte)(frame ? b / 2 : b);
            }
        }
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 2;
        Chunk(png, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
            Chunk(png, "IDAT", packed.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        png.Write(four);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(four, Crc32(typed));
        png.Write(four);
    }

    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>A lab name: a book code, a lesson and an activity ("QB1-L2-A1-B1", "QB1-L2-A1.png").</summary>
    [GeneratedRegex(@"^[A-Z][A-Z0-9]{1,3}-L\d{1,2}-A\d{1,2}[A-Za-z0-9._-]*$", RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 100)]
    private static partial Regex LabName();
}
