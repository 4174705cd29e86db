namespace Engine.UI;

/// <summary>Fades and locks a whole branch of an interface at once.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => SetLook(ref field, value); } = 1f;
    public bool Interactable { get; set => SetLook(ref field, value); } = true;
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set { if (_blocksRaycasts != value) { _blocksRaycasts = value; HitSettingChanged(); } }
    }
    private bool _blocksRaycasts = true;
}
