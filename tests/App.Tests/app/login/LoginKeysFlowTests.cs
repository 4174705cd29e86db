/*
 * Logs in with the keyboard on both the current login panel and the older login screen. Text is
 * typed into the first field by name; Tab then moves the focus, and Enter submits from whichever
 * field holds it. The request count and the scene reached show that a key press does the same work
 * as a tap on the button.
 */
using Engine.Input;
using Engine.UI;
using StandInService;
using App.Main.Login.OlderLogin;
using App.Tests.Main.Login.Registration;

namespace App.Tests.Main.Login;

/// <summary>The login played from the keyboard alone, as a child at a desktop does.</summary>
public sealed class LoginKeysFlowTests
{
    private static DemoAccount Student => DemoAccounts.Student;

    /// <summary>
    /// The text goes to whichever field has the focus and not to a named one, so it lands in the
    /// password only if Tab really moved there. The step lets the game take the typed text in.
    /// </summary>
    private static void Types(TestGame game, string text)
    {
        game.Game.Input.TypeText(text);
        game.Driver.Step();
    }

    [Fact]
    public void Tab_takes_the_keyboard_from_the_user_name_to_the_password_which_stays_hidden_and_Enter_logs_in()
    {
        using var game = TestGame.Start();
        game.WaitForLoginPanel();

        game.Type("TxtEmail", Student.UserName);
        game.Driver.Key(Key.Tab);
        Types(game, Student.Password);

        Assert.Equal(Student.UserName, game.TextOf("TxtEmail"));
        Assert.Equal(Student.Password, game.TextOf("TxtSenha"));
        // The field's own text stays readable to the code, while the label drawn on screen shows
        // one asterisk a character.
        Assert.Equal(new string('*', Student.Password.Length), game.Game.Find("TxtSenha")!.Get<InputField>()!.TextComponent!.Text);

        game.Driver.Key(Key.Enter);
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 10, "menuLogado");
        Assert.Equal(1, game.LoginRequests);
    }

    [Fact]
    public void Enter_in_the_user_name_logs_in_too_and_with_a_field_empty_shows_the_refused_text_as_the_button_does()
    {
        using var game = TestGame.Start();
        game.WaitForLoginPanel();

        game.Type("TxtEmail", Student.UserName);
        game.Driver.Key(Key.Enter);
        game.Wait(0.5f);
        Assert.Equal("Senha ou usuário incorreto.", game.TextOf("Alerta"));
        Assert.Equal(0, game.LoginRequests);

        game.Type("TxtSenha", Student.Password);
        // Shift is held down across the Tab and released afterwards, which turns the move
        // backwards, from the password to the user name.
        game.Game.Input.PressKey(Key.LeftShift);
        game.Driver.Key(Key.Tab);
        game.Game.Input.ReleaseKey(Key.LeftShift);
        // Without this check the final Enter might be pressed in the password field, and the test
        // would no longer cover the user name.
        Assert.True(game.Game.Find("TxtEmail")!.Get<InputField>()!.IsFocused);
        game.Driver.Key(Key.Enter);

        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 10, "menuLogado");
        Assert.Equal(1, game.LoginRequests);
    }

    [Fact]
    public void On_the_older_login_screen_Tab_and_Enter_log_in_as_its_button_does()
    {
        using var game = TestGame.Start();
        game.Wait(0.1f);
        // The older screen is loaded directly by its scene name, without waiting for the menu's
        // intro.
        game.Game.Scenes.Load(CenaLogin.Name);
        game.Wait(0.1f);

        game.Type("txtLogUser", Student.UserName);
        game.Driver.Key(Key.Tab);
        Types(game, Student.Password);
        game.Driver.Key(Key.Enter);
        game.EsperaRede();

        Assert.True(game.IsOnlyScene(CenaPrincipal.Name));
        Assert.Equal(1, game.LoginRequests);
    }
}
