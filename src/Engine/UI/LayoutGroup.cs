using System.Numerics;

namespace Engine.UI;

public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float p) => new(p, p, p, p);
}

/// <summary>
/// Arranges its active children. Switching the component off leaves the children where they are.
/// The layer runs the layouts at the end of each frame, deepest first, each whose inputs changed.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set; }
    public float Spacing { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    protected IEnumerable<SceneObject> LaidOutChildren() =>
        Owner.Children.Where(c => c.ActiveSelf && c.IsAlive && c.Rect != null && c.Get<LayoutElement>() is not { IgnoreLayout: true });

    internal static Vector2 PreferredSize(SceneObject child)
    {
        var size = child.Size;
        if (child.Get<LayoutElement>() is { } le)
        {
            if (le.PreferredWidth >= 0) size.X = le.PreferredWidth;
            if (le.PreferredHeight >= 0) size.Y = le.PreferredHeight;
        }
        return size;
    }

    /// <summary>The size the group needs for its children.</summary>
    public abstract Vector2 PreferredGroupSize();

    internal abstract void Arrange();

    /// <summary>
    /// Notes all that <see cref="Arrange"/> and <see cref="PreferredGroupSize"/> read and all that
    /// Arrange writes, so the layer can tell when running it again would change nothing. Whatever
    /// they come to read must be noted here too.
    /// </summary>
    internal void NoteInputs(LayoutInputs into)
    {
        into.AddRect(Owner);
        into.Add(Padding);
        into.Add(Spacing);
        into.Add((int)ChildAlignment);
        NoteSettings(into);
        into.Add(Owner.Children.Count);
        foreach (var child in Owner.Children)
        {
            into.AddRect(child);
            into.Add(child.ActiveSelf);
            into.Add(child.IsAlive);
            var le = child.Get<LayoutElement>();
            into.Add(le);
            if (le is null) continue;
            into.Add(le.IgnoreLayout);
            into.Add(le.PreferredWidth);
            into.Add(le.PreferredHeight);
        }
    }

    /// <summary>The settings of the kind of group.</summary>
    private protected abstract void NoteSettings(LayoutInputs into);

    /// <summary>Places a child with its top-left corner at (x, yFromTop) of the group, in the group's units.</summary>
    protected void Place(SceneObject child, float x, float yFromTop, Vector2 size)
    {
        var r = child.Rect!;
        var pivot = r.Pivot;
        r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
        r.SizeDelta = size;
        r.AnchoredPosition = new Vector2(x + pivot.X * size.X, -yFromTop - (1 - pivot.Y) * size.Y);
    }

    protected float AlignOffset(float free, bool horizontalAxis)
    {
        if (free <= 0) return 0;
        int col = (int)ChildAlignment % 3, row = (int)ChildAlignment / 3;
        float f = horizontalAxis ? col * 0.5f : row * 0.5f;
        return free * f;
    }
}
