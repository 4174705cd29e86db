using System.Numerics;
using Engine;
using Raylib_cs;
using Color = Engine.Color;
using static Desktop.Rendering.Paint;

namespace Desktop.Rendering;

/// <summary>
/// The mark on a near-transparent full-screen catcher of taps: framed and named so a tester sees
/// it is there. It is a developer's trace: a player sees the blocker as it is, unmarked.
/// </summary>
public sealed class BlockerOverlay
{
    private readonly TextPainter _texts;

    public BlockerOverlay(TextPainter texts) => _texts = texts;

    /// <summary>Whether blockers are marked (the developer tools are on).</summary>
    public bool Visible { get; set; }

    /// <summary>Frames the blocker's rectangle (in its space, y up) and writes its name in the top right corner.</summary>
    public void Mark(SceneObject o, RectF r, float alpha, float scale)
    {
        if (!Visible) return;
        var d = Down(r);
        float inset = 4 / scale;
        var frame = new Rectangle(d.X + inset, d.Y + inset, d.Width - 2 * inset, d.Height - 2 * inset);
        Raylib.DrawRectangleRec(d, ToRl(new Color(0, 0, 0, 0.05f * alpha)));
        Raylib.DrawRectangleLinesEx(frame, 2 / scale, ToRl(new Color(0.8f, 0.2f, 0.2f, 0.55f * alpha)));
        float fs = 14 / scale;
        var text = $"[{o.Name}]";
        float tw = _texts.Fonts.Measure(text, fs, scale, false);
        var tag = new Rectangle(frame.X + frame.Width - tw - 12 / scale, frame.Y + 2 / scale, tw + 10 / scale, fs * 1.3f);
        Raylib.DrawRectangleRec(tag, ToRl(new Color(1, 1, 1, 0.7f * alpha)));
        _texts.Line(text, new Vector2(tag.X + 5 / scale, tag.Y + fs * 0.15f), fs, scale, false, new Color(0.6f, 0.1f, 0.1f, alpha));
    }
}
