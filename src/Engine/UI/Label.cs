namespace Engine.UI;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }

/// <summary>Text drawn in an interface rectangle.</summary>
public sealed class Label : Graphic
{
    public Label()
    {
        Color = new Color(0.12f, 0.12f, 0.16f);
        // Words on a button or picture let the tap through to it.
        RaycastTarget = false;
    }

    public string Text { get; set; } = "";
    public int FontSize { get; set; } = 24;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;
    public FontStyle Style { get; set; } = FontStyle.Normal;
    /// <summary>Shrinks the text to fit its rectangle, down to the minimum size.</summary>
    public bool BestFit { get; set; }
    public int MinFontSize { get; set; } = 10;
}
