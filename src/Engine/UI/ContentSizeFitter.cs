namespace Engine.UI;

public enum FitMode { Unconstrained, PreferredSize }

/// <summary>Grows or shrinks its object to what its layout group needs (a scroll view's content).</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    internal void Fit()
    {
        var group = Owner.Get<LayoutGroup>();
        if (group is null || !group.Enabled) return;
        var want = group.PreferredGroupSize();
        var size = Owner.Size;
        if (HorizontalFit == FitMode.PreferredSize) size.X = want.X;
        if (VerticalFit == FitMode.PreferredSize) size.Y = want.Y;
        Owner.SetSize(size.X, size.Y);
    }
}
