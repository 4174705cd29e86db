using Engine;
using Engine.UI;
using Raylib_cs;
using Color = Engine.Color;
using static Desktop.Rendering.Paint;

namespace Desktop.Rendering;

/// <summary>The strip at the bottom of the window that writes out the sound now playing.</summary>
public sealed class CaptionPass
{
    private static readonly Color Background = new(0.07f, 0.08f, 0.12f, 0.88f);

    private readonly Game _game;
    private readonly RenderFrame _frame;
    private readonly TextPainter _texts;

    public CaptionPass(Game game, RenderFrame frame, TextPainter texts)
    {
        _game = game;
        _frame = frame;
        _texts = texts;
    }

    /// <summary>Height in pixels of the caption strip at the bottom of the window.</summary>
    public static float Height(int windowHeight) => Math.Clamp(windowHeight * 0.08f, 36f, 80f);

    public void Draw()
    {
        var caption = _game.Audio.CurrentCaption;
        if (string.IsNullOrWhiteSpace(caption)) return;
        int width = _frame.Width, height = _frame.Height;
        float h = Height(height);
        var box = new Rectangle(0, height - h, width, h);
        Raylib.DrawRectangleRec(box, ToRl(Background));
        Raylib.DrawRectangleRec(new Rectangle(0, height - h, width, 2), ToRl(new Color(1, 0.8f, 0.25f, 0.9f)));
        var text = Line(caption);
        var block = _texts.Layout(text, h * 0.5f, width - 40, h - 8, false, true, 12, 1, true);
        _texts.Block(block, new Rectangle(20, height - h + 2, width - 40, h - 4), TextAnchor.MiddleCenter, Color.White, true, 1);
    }

    /// <summary>The strip's line: the caption behind one note, never two when the caption brings its own.</summary>
    public static string Line(string caption)
    {
        var line = caption.Replace('\n', ' ').TrimStart();
        return line.StartsWith('♪') ? line : "♪ " + line;
    }
}
