namespace Engine.UI;

/// <summary>A texture drawn in an interface rectangle, with a UV rectangle (for offsets, scrolling and video).</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set => SetLook(ref field, value); }
    public RectF UvRect { get; set => SetLook(ref field, value); } = new(0, 0, 1, 1);
}
