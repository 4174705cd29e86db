using Engine.UI;

namespace Desktop.Rendering;

/// <summary>
/// How a single-line field shows a text longer than itself: clipped to the field, its end (where
/// the caret is) in view while typing, its start once the field lets go.
/// </summary>
public static class SingleLineScroll
{
    /// <summary>Room kept after the last letter for the caret, in pixels.</summary>
    public const float CaretRoom = 4f;

    /// <summary>The alignment to draw the line with: its own while it fits, else the end or start edge in its own row.</summary>
    public static TextAnchor Anchor(TextAnchor own, bool overflows, bool focused)
    {
        if (!overflows) return own;
        int row = (int)own / 3;
        return (TextAnchor)(row * 3 + (focused ? 2 : 0));
    }
}
