/*
 * Drives input fields with keys and checks where the focus goes, what is typed and which events
 * are raised. The constructor builds the form afresh for each test, since xUnit makes a new
 * instance per test, so focus and text never carry over. Tests focus a field through the driver's
 * Type, press keys through the driver or the raw input, and read the result from Focused, the
 * stored fields or the event system.
 */
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class KeyboardTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameDriver _driver;
    /// <summary>
    /// Filled while the scene is built, so it can be read only after the constructor has loaded the
    /// scene.
    /// </summary>
    private readonly Dictionary<string, InputField> _fields = new();

    /// <summary>
    /// A form of five fields (the third hidden, the fourth switched off) and, in a panel of its own,
    /// one more field.
    /// </summary>
    public KeyboardTests()
    {
        _host.Game.Log.EchoToConsole = false;
        _host.Game.Scenes.Register("s", s =>
        {
            var canvas = s.Canvas("Canvas");
            var form = canvas.Group("Form");
            string[] names = ["User", "Password", "Hidden", "Off", "Mail"];
            // Fields are 60 high and 90 apart, at 250, 160, 70, -20 and -110, so they do not
            // overlap, and Other at -300 lies clear below them.
            for (int i = 0; i < names.Length; i++)
                _fields[names[i]] = form.InputField(names[i], masked: names[i] == "Password").At(0, 250 - i * 90, 400, 60);
            _fields["Hidden"].Owner.SetActive(false);
            _fields["Off"].Interactable = false;
            _fields["Other"] = canvas.Group("Elsewhere").InputField("Other").At(0, -300, 400, 60);
        });
        _host.Game.Scenes.Load("s");
        _host.Step();
        _driver = new GameDriver(_host);
    }

    /// <summary>
    /// Null both when nothing has the focus and when something other than an input field has it.
    /// </summary>
    private string? Focused => (_host.Game.Events.Focused as InputField)?.Owner.Name;

    /// <summary>
    /// Shift has to be down while Tab is handled. The step after the release lets the game see
    /// Shift up before the next key.
    /// </summary>
    private void ShiftTab()
    {
        _host.Game.Input.PressKey(Key.LeftShift);
        _driver.Key(Key.Tab);
        _host.Game.Input.ReleaseKey(Key.LeftShift);
        _host.Step();
    }

    [Fact]
    public void Tab_hands_the_keyboard_to_the_next_field_of_the_form_that_takes_typing_and_what_is_typed_goes_there()
    {
        _driver.Type("User", "ana");

        _driver.Key(Key.Tab);
        Assert.Equal("Password", Focused);
        _host.Game.Input.TypeText("secret");
        _host.Step();

        Assert.Equal("ana", _fields["User"].Text);
        Assert.Equal("secret", _fields["Password"].Text);
        Assert.Equal("******", _fields["Password"].TextComponent!.Text);

        // Hidden and Off are passed over, so Mail follows Password, and Tab from the last field
        // wraps round to User.
        _driver.Key(Key.Tab);
        Assert.Equal("Mail", Focused);
        _driver.Key(Key.Tab);
        Assert.Equal("User", Focused);
    }

    [Fact]
    public void Shift_Tab_goes_back_and_round_within_the_form()
    {
        // Typing an empty text serves only to give User the focus.
        _driver.Type("User", "");

        ShiftTab();
        Assert.Equal("Mail", Focused);
        ShiftTab();
        Assert.Equal("Password", Focused);
    }

    [Fact]
    public void A_field_alone_in_its_panel_keeps_the_keyboard_on_Tab()
    {
        _driver.Type("Other", "x");

        _driver.Key(Key.Tab);

        Assert.Equal("Other", Focused);
    }

    [Fact]
    public void Enter_ends_the_edit_and_then_submits_the_field_with_its_final_text()
    {
        var heard = new List<string>();
        var password = _fields["Password"];
        password.OnEndEdit.AddListener(t => heard.Add("end " + t));
        // Reads the text and the focus at the moment of the event, which shows that the edit is
        // already over when the submit is heard.
        password.OnSubmit.AddListener(() => heard.Add($"submit {password.Text} focused={password.IsFocused}"));
        _driver.Type("Password", "secret");

        _driver.Key(Key.Enter);

        Assert.Equal(new[] { "end secret", "submit secret focused=False" }, heard);
    }

    [Fact]
    public void A_field_with_new_lines_takes_Enter_as_a_line_and_submits_nothing()
    {
        int submits = 0;
        var mail = _fields["Mail"];
        mail.LineType = InputLineType.MultiLineNewline;
        mail.OnSubmit.AddListener(() => submits++);
        _driver.Type("Mail", "a");

        _driver.Key(Key.Enter);

        Assert.Equal("a\n", mail.Text);
        Assert.True(mail.IsFocused);
        Assert.Equal(0, submits);
    }

    [Fact]
    public void Escape_first_ends_an_edit_and_only_a_second_one_is_the_back_key()
    {
        var input = _host.Game.Input;
        _driver.Type("User", "ana");

        input.PressKey(Key.Escape);
        _host.Step();
        Assert.False(_host.Game.Events.BackKeyPressed);
        Assert.Null(Focused);
        // The key has to be let go and a frame run before it can count as pressed anew.
        input.ReleaseKey(Key.Escape);
        _host.Step();

        input.PressKey(Key.Escape);
        _host.Step();
        Assert.True(_host.Game.Events.BackKeyPressed);
        // The key is still held down, but the back key is reported for one frame only.
        _host.Step();
        Assert.False(_host.Game.Events.BackKeyPressed);
    }
}
