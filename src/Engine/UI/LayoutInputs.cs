using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>
/// Everything one layout reads and writes, noted as it stood: the object references and the exact
/// bits of every number. Two notes alike mean a layout run would see exactly what it saw before.
/// </summary>
internal sealed class LayoutInputs
{
    private readonly List<int> _numbers = new();
    private readonly List<object?> _objects = new();

    public void Clear()
    {
        _numbers.Clear();
        _objects.Clear();
    }

    public void Add(float f) => _numbers.Add(BitConverter.SingleToInt32Bits(f));
    public void Add(int i) => _numbers.Add(i);
    public void Add(bool b) => _numbers.Add(b ? 1 : 0);
    public void Add(Vector2 v) { Add(v.X); Add(v.Y); }
    public void Add(object? o) => _objects.Add(o);

    public void Add(Padding p) { Add(p.Left); Add(p.Right); Add(p.Top); Add(p.Bottom); }

    /// <summary>An object's own rectangle (all of it) and its size, which also follows its ancestors'.</summary>
    public void AddRect(SceneObject o)
    {
        Add(o);
        var r = o.Rect;
        Add(r is not null);
        if (r is null) return;
        Add(r.AnchorMin); Add(r.AnchorMax); Add(r.Pivot); Add(r.AnchoredPosition); Add(r.SizeDelta);
        Add(o.Size);
    }

    public bool SameAs(LayoutInputs other) =>
        CollectionsMarshal.AsSpan(_numbers).SequenceEqual(CollectionsMarshal.AsSpan(other._numbers)) && SameObjects(other);

    private bool SameObjects(LayoutInputs other)
    {
        if (_objects.Count != other._objects.Count) return false;
        for (int i = 0; i < _objects.Count; i++)
            if (!ReferenceEquals(_objects[i], other._objects[i])) return false;
        return true;
    }
}
