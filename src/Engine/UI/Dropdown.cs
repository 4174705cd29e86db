/*
 * Holds a selected index into a list of options and keeps a caption label in step with it. A tap
 * toggles a popup built afresh from the current options on each opening, so options changed while
 * it is open do not show in it. A tapped item goes through Choose, which closes the popup and then
 * assigns Value, the path that clamps, stores, redraws the caption and notifies.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A choice among options. Tapping it opens a list ("Dropdown List", items named
/// "Item &lt;index&gt;: &lt;text&gt;") over a screen-wide "Blocker" that closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;
    private SceneObject? _list;
    private SceneObject? _blocker;

    public List<OptionData> Options { get; } = new();
    public Label? CaptionText { get; set; }
    public UiEvent<int> OnValueChanged { get; } = new();
    public bool IsExpanded => _list is { IsAlive: true };

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    private void Set(int v, bool notify)
    {
        // Clamps to the options present now, so they must be added before a value is set: with 3
        // options 7 becomes 2, with none any value becomes 0.
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        bool changed = v != _value;
        _value = v;
        RefreshShownValue();
        // Handlers run last, when the value and caption are already current; choosing the selected
        // option again notifies nobody.
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        Options.AddRange(texts.Select(t => new OptionData(t)));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        // Resets the index without raising OnValueChanged.
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // Options can be edited directly, so the index may lie past the end; the caption is then
        // blank.
        if (CaptionText != null) CaptionText.Text = Options.Count > 0 && _value < Options.Count ? Options[_value].Text : "";
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled) return;
        var canvas = Owner.GetInParent<Canvas>()?.Owner ?? Owner;
        _blocker = canvas.Panel("Blocker", new Color(0, 0, 0, 0.01f));
        _blocker.Add<Button>().OnClick.AddListener(Hide);
        _blocker.SetAsLastSibling();

        var size = Owner.Size;
        float itemH = Math.Max(40, size.Y * 0.9f);
        _list = canvas.Game.CreateObject("Dropdown List", canvas, isInterface: true);
        var listImg = _list.Add<Image>();
        listImg.Color = Color.White;
        // The extra 8 leaves 4 units above and below the items: at height 50 an item is 45 high,
        // so three need 143.
        _list.SetSize(size.X, itemH * Options.Count + 8);
        var top = Owner.TransformPoint(new Vector2(Owner.LocalRect.Center.X, Owner.LocalRect.Y));
        _list.Rect!.Pivot = new Vector2(0.5f, 1);
        _list.Position = new Vector3(top, 0);
        for (int i = 0; i < Options.Count; i++)
        {
            // The lambda needs its own copy, as all iterations share i, which ends at
            // Options.Count.
            int index = i;
            var item = _list.Button($"Item {i}: {Options[i].Text}", Options[i].Text, color: i == _value ? new Color(0.85f, 0.9f, 1f) : Color.White, fontSize: 22);
            var label = item.Owner.Find("Text")?.Get<Label>();
            if (label != null) { label.Color = Ui.TextColor; label.Alignment = TextAnchor.MiddleLeft; }
            item.Owner.Anchor(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
            item.Owner.Rect!.SizeDelta = new Vector2(-8, itemH);
            item.Owner.Rect.AnchoredPosition = new Vector2(0, -4 - i * itemH);
            item.OnClick.AddListener(() => Choose(index));
        }
        // Last sibling is hit first, so the list must come after the blocker to receive taps.
        _list.SetAsLastSibling();
    }

    public void Hide()
    {
        if (_list != null) Game.Destroy(_list);
        if (_blocker != null) Game.Destroy(_blocker);
        _list = null;
        _blocker = null;
    }

    private void Choose(int index)
    {
        Hide();
        Value = index;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The popup hangs under the canvas when there is one, so disabling this object alone would
        // leave it open.
        Hide();
    }

    protected override void OnCreate() => RefreshShownValue();
}
