using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// What the passes of one frame share: the window's size, the frame's number, the matrix stack
/// objects are drawn under, the clip rectangle, and the failures already named in the log.
/// </summary>
/// <remarks>
/// The layer's coordinates grow upwards and Raylib's downwards. Each object is drawn in its own
/// space with its y flipped, under a matrix that flips again on the way to the window, so text and
/// pictures stay upright under any rotation and scale of the hierarchy.
/// </remarks>
public sealed class RenderFrame
{
    private readonly Log _log;
    private readonly HashSet<string> _reported = new();
    private int _pushed;

    public RenderFrame(Log log) => _log = log;

    public int Width { get; private set; } = 1;
    public int Height { get; private set; } = 1;

    /// <summary>Frames begun so far (texture caches age their entries by it).</summary>
    public long Number { get; private set; }

    /// <summary>The clip rectangle in screen pixels (y up), or null when nothing clips.</summary>
    public RectF? Scissor { get; private set; }

    public void Begin()
    {
        Number++;
        Width = Math.Max(1, Raylib.GetScreenWidth());
        Height = Math.Max(1, Raylib.GetScreenHeight());
    }

    /// <summary>Draws under an object's matrix (its space, y up, to window pixels, y up), in its space with y down.</summary>
    public void Push(Matrix3x2 localToScreen)
    {
        var flipLocal = Matrix3x2.CreateScale(1, -1);
        var toWindow = new Matrix3x2(1, 0, 0, -1, 0, Height);
        var m = flipLocal * localToScreen * toWindow;
        var m4 = new Matrix4x4(m.M11, m.M12, 0, 0, m.M21, m.M22, 0, 0, 0, 0, 1, 0, m.M31, m.M32, 0, 1);
        Rlgl.PushMatrix();
        // Raylib's matrices are the transpose of System.Numerics' row-vector ones.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(m4));
        _pushed++;
    }

    public void Pop()
    {
        if (_pushed == 0) return;
        Rlgl.PopMatrix();
        _pushed--;
    }

    /// <summary>Leaves every matrix a failed drawing may have left pushed.</summary>
    public void PopAll()
    {
        while (_pushed > 0) Pop();
    }

    /// <summary>Clips to a rectangle in screen pixels (y up), or stops clipping.</summary>
    public void SetScissor(RectF? r)
    {
        if (Scissor == r) return;
        Scissor = r;
        if (r is not { } c) { Raylib.EndScissorMode(); return; }
        int x = (int)MathF.Floor(c.X), y = (int)MathF.Floor(Height - c.YMax);
        int w = (int)MathF.Ceiling(c.XMax) - x, h = (int)MathF.Ceiling(Height - c.Y) - y;
        Raylib.BeginScissorMode(x, y, Math.Max(0, w), Math.Max(0, h));
    }

    /// <summary>Logs a drawing failure the first time its key is met: a broken object must not fill the log every frame.</summary>
    public void ReportOnce(string key, string message)
    {
        if (_reported.Add(key)) _log.Error(message);
    }
}
