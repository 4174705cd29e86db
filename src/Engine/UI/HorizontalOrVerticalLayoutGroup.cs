/*
 * Places children one after another along a main axis, which the two sealed subclasses choose
 * through IsVertical. PreferredGroupSize sums the children's preferred sizes on that axis and
 * takes the largest across it. Arrange starts from the same sizes, stretches them as the flags
 * ask, and hands each to Place.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Lines children up in a row or a column.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }
    protected abstract bool IsVertical { get; }

    /// <summary>
    /// LayoutSystem compares these notes to decide whether to run Arrange again, so a flag left out
    /// could change without the children moving.
    /// </summary>
    private protected override void NoteSettings(LayoutInputs into)
    {
        into.Add(IsVertical);
        into.Add(ChildControlWidth);
        into.Add(ChildControlHeight);
        into.Add(ChildForceExpandWidth);
        into.Add(ChildForceExpandHeight);
    }

    public override Vector2 PreferredGroupSize()
    {
        var kids = LaidOutChildren().ToList();
        float main = 0, cross = 0;
        foreach (var k in kids)
        {
            var s = PreferredSize(k);
            main += IsVertical ? s.Y : s.X;
            cross = Math.Max(cross, IsVertical ? s.X : s.Y);
        }
        // n children have n - 1 gaps; the Max keeps an empty group from subtracting one.
        main += Math.Max(0, kids.Count - 1) * Spacing;
        return IsVertical
            ? new Vector2(cross + Padding.Left + Padding.Right, main + Padding.Top + Padding.Bottom)
            : new Vector2(main + Padding.Left + Padding.Right, cross + Padding.Top + Padding.Bottom);
    }

    internal override void Arrange()
    {
        var kids = LaidOutChildren().ToList();
        if (kids.Count == 0) return;
        var own = Owner.Size;
        float innerW = own.X - Padding.Left - Padding.Right, innerH = own.Y - Padding.Top - Padding.Bottom;
        var sizes = kids.Select(PreferredSize).ToList();
        for (int i = 0; i < sizes.Count; i++)
        {
            var s = sizes[i];
            if (IsVertical)
            {
                // Across the main axis either flag alone stretches the child to the inner size.
                if (ChildControlWidth || ChildForceExpandWidth) s.X = innerW;
            }
            else if (ChildControlHeight || ChildForceExpandHeight) s.Y = innerH;
            sizes[i] = s;
        }
        float total = sizes.Sum(s => IsVertical ? s.Y : s.X) + (kids.Count - 1) * Spacing;
        float extra = (IsVertical ? innerH : innerW) - total;
        // Along the main axis growth needs both flags.
        bool expand = IsVertical ? ChildForceExpandHeight && ChildControlHeight : ChildForceExpandWidth && ChildControlWidth;
        if (expand && extra > 0)
        {
            // Shares the free space equally: an inner width of 400 with three children of 100 and
            // spacing 20 leaves 60, so each becomes 120 wide.
            for (int i = 0; i < sizes.Count; i++)
                sizes[i] = IsVertical ? sizes[i] with { Y = sizes[i].Y + extra / kids.Count } : sizes[i] with { X = sizes[i].X + extra / kids.Count };
            // The space is used up, so the alignment offset below must be 0.
            extra = 0;
        }
        // When the children are too long, extra is negative and AlignOffset returns 0, so they
        // start at the padding and run past the far end.
        float pos = AlignOffset(extra, !IsVertical);
        for (int i = 0; i < kids.Count; i++)
        {
            var s = sizes[i];
            if (IsVertical)
            {
                float x = Padding.Left + AlignOffset(innerW - s.X, true);
                Place(kids[i], x, Padding.Top + pos, s);
                pos += s.Y + Spacing;
            }
            else
            {
                float y = Padding.Top + AlignOffset(innerH - s.Y, false);
                Place(kids[i], Padding.Left + pos, y, s);
                pos += s.X + Spacing;
            }
        }
    }
}

public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}

public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}
