/*
 * Flips on a click and shows its state by activating the Graphic's object. Clicks, code and the
 * group go through Set, which stores the state, has the group switch the others off, refreshes the
 * mark and then raises OnValueChanged.
 */
using Engine.Input;

namespace Engine.UI;

/// <summary>An on/off control, alone or in a group where one is on at a time.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Shown while on (the check mark).</summary>
    public Graphic? Graphic { get; set; }
    public UiEvent<bool> OnValueChanged { get; } = new();

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn) _group?.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) { Refresh(); return; }
        _isOn = value;
        // The others are switched off through IsOn, so their events come before this one's, and
        // come even when this change is silent.
        if (value) _group?.NotifyOn(this);
        Refresh();
        if (notify) OnValueChanged.Invoke(value);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable()) return;
        // Only clicks are refused here; code can still switch the last toggle off.
        if (_isOn && _group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }

    protected override void OnCreate() => Refresh();

    private void Refresh()
    {
        if (Graphic?.Owner != null) Graphic.Owner.SetActive(_isOn);
    }
}
