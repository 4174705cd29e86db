using Engine.Diagnostics;
using Raylib_cs;
using EngineTexture = Engine.Texture;

namespace Desktop.Rendering;

/// <summary>
/// The GPU copies of the layer's textures: uploaded when first drawn, uploaded again when their
/// version changes, and freed when nothing has drawn them for a while.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private const long UnusedFrames = 600;

    private sealed class Uploaded
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsed;
        // Raylib's own for a new texture.
        public TextureWrap Wrap = TextureWrap.Repeat;
    }

    private readonly Log _log;
    private readonly Dictionary<EngineTexture, Uploaded> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<EngineTexture> _reportedBad = new(ReferenceEqualityComparer.Instance);

    public TextureCache(Log log) => _log = log;

    public int Count => _uploaded.Count;

    /// <summary>The GPU copy of a texture, or null when its pixels are unusable.</summary>
    public unsafe Texture2D? Get(EngineTexture texture, long frame)
    {
        if (texture.Pixels.Length < texture.Width * texture.Height * 4)
        {
            if (_reportedBad.Add(texture))
                _log.Error($"Texture '{texture.Name}': {texture.Pixels.Length} bytes for {texture.Width}x{texture.Height} pixels; not drawn");
            return null;
        }
        if (_uploaded.TryGetValue(texture, out var u))
        {
            u.LastUsed = frame;
            if (u.Version == texture.Version) return u.Gpu;
            if (u.Gpu.Width == texture.Width && u.Gpu.Height == texture.Height)
            {
                fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(u.Gpu, p);
                u.Version = texture.Version;
                return u.Gpu;
            }
            Raylib.UnloadTexture(u.Gpu);
            _uploaded.Remove(texture);
        }
        Texture2D gpu;
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (gpu.Id == 0)
        {
            if (_reportedBad.Add(texture)) _log.Error($"Texture '{texture.Name}' could not be uploaded");
            return null;
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        _uploaded[texture] = new Uploaded { Gpu = gpu, Version = texture.Version, LastUsed = frame };
        texture.NativeHandle = gpu.Id;
        return gpu;
    }

    /// <summary>Whether a texture drawn since a frame changed after it was uploaded (a video's next picture, pixels set by code).</summary>
    public bool ChangedSince(long frame)
    {
        foreach (var (texture, u) in _uploaded)
            if (u.LastUsed >= frame && u.Version != texture.Version) return true;
        return false;
    }

    /// <summary>
    /// Sets how a copy is sampled beyond its edges. What is already queued to draw goes first: the
    /// wrap is the texture's and would apply to it too.
    /// </summary>
    public void SetWrap(EngineTexture texture, TextureWrap wrap)
    {
        if (!_uploaded.TryGetValue(texture, out var u) || u.Wrap == wrap) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.SetTextureWrap(u.Gpu, wrap);
        u.Wrap = wrap;
    }

    /// <summary>Frees the copies nothing drew for a while (textures of unloaded scenes).</summary>
    public void Sweep(long frame)
    {
        if (frame % 120 != 0) return;
        foreach (var (texture, u) in _uploaded.ToArray())
        {
            if (frame - u.LastUsed < UnusedFrames) continue;
            Raylib.UnloadTexture(u.Gpu);
            _uploaded.Remove(texture);
            texture.NativeHandle = null;
        }
    }

    public void Dispose()
    {
        foreach (var u in _uploaded.Values) Raylib.UnloadTexture(u.Gpu);
        _uploaded.Clear();
    }
}
