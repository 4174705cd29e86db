using Engine;
using Raylib_cs;
using Color = Engine.Color;

namespace Desktop.Rendering;

/// <summary>
/// Draws every loaded scene of a game into the window, one pass after the other: the world through
/// each camera, the interface canvases, then the caption strip. A pass that fails is named once in
/// the log and the next one still draws.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    private readonly RenderFrame _frame;
    private readonly TextPainter _texts;
    private readonly WorldSpritePass _world;
    private readonly InterfacePass _interface;
    private readonly CaptionPass _caption;
    private readonly BlockerOverlay _blockers;
    // What the last frame drawn showed: the game's picture version, the caption and the window's size.
    private long _drawnVersion = -1;
    private string? _drawnCaption;
    private (int Width, int Height) _drawnSize;

    public RaylibRenderer(Game game, FontSet fonts, TextureCache textures)
    {
        Game = game;
        Textures = textures;
        _frame = new RenderFrame(game.Log);
        _texts = new TextPainter(_frame, fonts);
        var pictures = new PicturePainter(_frame, textures);
        _blockers = new BlockerOverlay(_texts);
        var images = new ImagePainter(_frame, textures, pictures, _texts, _blockers);
        _world = new WorldSpritePass(game, _frame, pictures, _texts);
        _interface = new InterfacePass(game, _frame, images, _texts, textures);
        _caption = new CaptionPass(game, _frame, _texts);
    }

    public Game Game { get; }
    public TextureCache Textures { get; }

    /// <summary>Frames drawn so far (texture caches age their entries by it).</summary>
    public long Frame => _frame.Number;

    /// <summary>Extra world drawing (line components, meshes), merged with the sprites.</summary>
    public List<IWorldDrawPass> WorldPasses => _world.Extra;

    public bool ShowCaptions
    {
        get;
        set { field = value; _drawnVersion = -1; }
    } = true;

    /// <summary>Frames and names the full-screen tap blockers, for developers.</summary>
    public bool ShowBlockerMarks
    {
        get => _blockers.Visible;
        set { _blockers.Visible = value; _drawnVersion = -1; }
    }

    /// <summary>Colour of the window where no camera draws.</summary>
    public Color Background
    {
        get;
        set { field = value; _drawnVersion = -1; }
    } = new(0.1f, 0.1f, 0.12f);

    /// <summary>Whether the last frame drawn still shows the game as it stands.</summary>
    public bool ShowsCurrent =>
        _drawnVersion == Game.PictureVersion && _drawnSize == ScreenSize() && _drawnCaption == Caption()
        && !Textures.ChangedSince(_frame.Number);

    /// <summary>Draws one frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        // Taken before drawing: what changes while the frame draws (a canvas fitting the window)
        // shows in the next one.
        _drawnVersion = Game.PictureVersion;
        _drawnSize = ScreenSize();
        _drawnCaption = Caption();
        _frame.Begin();
        _texts.BeginFrame();

        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(Paint.ToRl(Background));
        SafeDraw("world", _world.Draw);
        SafeDraw("interface", _interface.Draw);
        _frame.SetScissor(null);
        if (ShowCaptions) SafeDraw("caption", _caption.Draw);
        // Flush what is still queued before culling comes back on, or its triangles would be culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Textures.Sweep(_frame.Number);
    }

    public void Dispose() => _texts.Clear();

    private static (int, int) ScreenSize() => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private string? Caption() => ShowCaptions ? Game.Audio.CurrentCaption : null;

    private void SafeDraw(string what, Action draw)
    {
        try { draw(); }
        catch (Exception e)
        {
            // One broken object must not take the window down; say it once.
            _frame.ReportOnce(what + e.GetType().Name + e.Message, $"Drawing the {what} failed: {e.GetType().Name}: {e.Message}");
        }
        _frame.PopAll();
    }
}
