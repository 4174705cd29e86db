namespace Engine.UI;

public enum FitMode { Unconstrained, PreferredSize }

/// <summary>Grows or shrinks its object to what its layout group needs (a scroll view's content).</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    /// <summary>Notes all that <see cref="Fit"/> reads and writes (see <see cref="LayoutGroup.NoteInputs"/>).</summary>
    internal void NoteInputs(LayoutInputs into)
    {
        into.AddRect(Owner);
        if (Owner.Parent is { } parent) into.AddRect(parent);
        into.Add((int)HorizontalFit);
        into.Add((int)VerticalFit);
        var group = Owner.Get<LayoutGroup>();
        into.Add(group);
        if (group is null) return;
        into.Add(group.Enabled);
        if (group.Enabled) group.NoteInputs(into);
    }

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
