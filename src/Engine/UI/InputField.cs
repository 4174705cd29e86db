using Engine.Input;

namespace Engine.UI;

public enum InputContentType { Standard, Autocorrected, IntegerNumber, DecimalNumber, Alphanumeric, Name, EmailAddress, Password, Pin }
public enum InputLineType { SingleLine, MultiLineSubmit, MultiLineNewline }

/// <summary>
/// A field the user types into. Tapping it takes the keyboard; typed characters are checked
/// against its content type and limit; Enter (single line), tapping elsewhere or hiding it ends the
/// edit, and Enter also submits the field. Tab hands the keyboard to the next field of its form
/// (the fields standing in the same panel), Shift+Tab to the one before.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    private Label? _textComponent;
    private InputLineType _lineType = InputLineType.SingleLine;

    public Label? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            Refresh();
        }
    }

    public Graphic? Placeholder { get; set => SetLook(ref field, value); }
    public int CharacterLimit { get; set; }
    public InputContentType ContentType { get; set => SetLook(ref field, value); } = InputContentType.Standard;

    /// <summary>A single-line field shows its text on one line, however long (the window scrolls it to keep the caret in view).</summary>
    public InputLineType LineType
    {
        get => _lineType;
        set
        {
            _lineType = value;
            Refresh();
        }
    }
    public bool ReadOnly { get; set => SetLook(ref field, value); }
    public char AsteriskChar { get; set => SetLook(ref field, value); } = '*';

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();
    public UiEvent<string> OnSelect { get; } = new();
    public UiEvent<string> OnDeselect { get; } = new();
    /// <summary>Enter on a single-line field (or one that submits): the form's own action, as its button would run it.</summary>
    public UiEvent OnSubmit { get; } = new();

    public bool IsFocused => Game.Events.Focused == this;
    public bool IsMasked => ContentType is InputContentType.Password or InputContentType.Pin;

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    private void SetText(string value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == _text) { Refresh(); return; }
        _text = value;
        Refresh();
        if (notify) OnValueChanged.Invoke(_text);
    }

    /// <summary>What the field shows: the text, masked for passwords and PINs.</summary>
    public string DisplayText => IsMasked ? new string(AsteriskChar, _text.Length) : _text;

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable()) ActivateInputField();
    }

    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled) return;
        Select();
    }

    public void DeactivateInputField()
    {
        if (IsFocused) Game.Events.SetFocus(null);
    }

    protected internal override void OnFocusGained() => OnSelect.Invoke(_text);

    protected internal override void OnFocusLost()
    {
        OnEndEdit.Invoke(_text);
        OnDeselect.Invoke(_text);
    }

    protected override void OnCreate() => Refresh();

    /// <summary>Whether the caret shows now: it blinks twice a second while the field has the focus and takes typing.</summary>
    public bool CaretShown => IsFocused && !ReadOnly && (int)(Game.Clock.UnscaledTime * 2) % 2 == 0;

    private bool _caretWasShown;

    protected override void OnUpdate()
    {
        if (CaretShown != _caretWasShown)
        {
            _caretWasShown = !_caretWasShown;
            LooksChanged();
        }
        if (!IsFocused || ReadOnly) return;
        var input = Game.Input;
        foreach (var ch in input.TypedText) Append(ch);
        if (input.GetKeyDown(Key.Backspace) && _text.Length > 0) Text = _text[..^1];
        if (input.GetKeyDown(Key.Enter))
        {
            if (LineType == InputLineType.MultiLineNewline) Append('\n');
            else
            {
                // The edit ends first, so what the submit reads is the field's final text.
                DeactivateInputField();
                OnSubmit.Invoke(Game.Log);
            }
        }
        if (input.GetKeyDown(Key.Escape)) DeactivateInputField();
    }

    /// <summary>
    /// The field after this one (or before it) among the fields of its panel that take typing, in
    /// the order they stand there, going round at the ends; null when the panel has no other.
    /// </summary>
    public InputField? NextInForm(bool backwards = false)
    {
        var form = Owner.Parent;
        if (form is null) return null;
        var fields = form.Children.Select(o => o.Get<InputField>()).OfType<InputField>()
            .Where(f => f == this || (f.IsActiveAndEnabled && f.IsInteractable() && !f.ReadOnly)).ToList();
        if (fields.Count < 2) return null;
        int i = fields.IndexOf(this);
        return fields[(i + (backwards ? fields.Count - 1 : 1)) % fields.Count];
    }

    /// <summary>Adds one typed character if the content type and the limit allow it.</summary>
    public void Append(char ch)
    {
        if (ch == '\r' || (ch == '\n' && LineType != InputLineType.MultiLineNewline)) return;
        if (char.IsControl(ch) && ch != '\n') return;
        if (CharacterLimit > 0 && _text.Length >= CharacterLimit) return;
        if (!Accepts(ch)) return;
        if (ContentType == InputContentType.Name && (_text.Length == 0 || _text[^1] == ' ')) ch = char.ToUpperInvariant(ch);
        Text = _text + ch;
    }

    private bool Accepts(char ch) => ContentType switch
    {
        InputContentType.IntegerNumber => char.IsAsciiDigit(ch) || (ch == '-' && _text.Length == 0),
        InputContentType.DecimalNumber => char.IsAsciiDigit(ch) || (ch == '-' && _text.Length == 0) || ((ch == '.' || ch == ',') && !_text.Contains('.') && !_text.Contains(',')),
        InputContentType.Pin => char.IsAsciiDigit(ch),
        InputContentType.Alphanumeric => char.IsLetterOrDigit(ch),
        InputContentType.Name => char.IsLetter(ch) || ch == ' ' || ch == '\'' || ch == '-',
        InputContentType.EmailAddress => !char.IsWhiteSpace(ch) && (char.IsLetterOrDigit(ch) || "!#$%&'*+-/=?^_`{|}~.@".Contains(ch)),
        _ => true,
    };

    private void Refresh()
    {
        if (TextComponent != null)
        {
            TextComponent.Text = DisplayText;
            TextComponent.Wrap = LineType != InputLineType.SingleLine;
        }
        if (Placeholder != null && Placeholder.Owner != null) Placeholder.Owner.SetActive(_text.Length == 0);
    }
}
