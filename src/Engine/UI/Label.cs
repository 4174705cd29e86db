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

    public string Text { get; set => SetLook(ref field, value); } = "";
    public int FontSize { get; set => SetLook(ref field, value); } = 24;
    public TextAnchor Alignment { get; set => SetLook(ref field, value); } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set => SetLook(ref field, value); } = true;
    public FontStyle Style { get; set => SetLook(ref field, value); } = FontStyle.Normal;
    /// <summary>Shrinks the text to fit its rectangle, down to the minimum size.</summary>
    public bool BestFit { get; set => SetLook(ref field, value); }
    public int MinFontSize { get; set => SetLook(ref field, value); } = 10;
}
