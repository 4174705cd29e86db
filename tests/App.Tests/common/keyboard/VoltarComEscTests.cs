/*
 * Checks that Esc acts as a tap on the back button carrying VoltarComEsc. The first tests build a
 * lone button in a Playground and count its clicks, covering the states in which a tap could not
 * reach it and a field that is still being typed in. The others start the app through TestGame,
 * walk to a screen and press Esc once per level, checking that each press undoes one step only.
 * Progress is read from the active objects and loaded scenes.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Engine.Video;
using StandInService;
using App.Common.Keyboard;
using App.Main.Account;
using App.Main.AudioPlayer;
using App.Main.VideoLessons;
using App.Tests.Main.Login.Registration;
using App.Tests.Main.MainMenu;

namespace App.Tests.Common.Keyboard;

/// <summary>Esc as the back key: the component on a back button, then screens of the app played with it.</summary>
public sealed class VoltarComEscTests
{
    private static void Esc(TestGame game) => game.Driver.Key(Key.Escape);

    // ---- The component ----

    public static TheoryData<string, Action<Playground, SceneObject>, bool> Casos => new()
    {
        { "showing on top", (_, _) => { }, true },
        { "under a loading overlay", (p, _) => p.Canvas.Blocker("TelaLoad", 0.5f, active: true), false },
        { "not taking taps", (_, voltar) => voltar.Get<Button>()!.Interactable = false, false },
        { "on a hidden panel", (_, voltar) => voltar.Parent!.SetActive(false), false },
        { "on a panel slid off the screen", (_, voltar) => voltar.Parent!.LocalPosition = new Vector3(1500, 0, 0), false },
        { "grown to nothing yet", (_, voltar) => voltar.LocalScale = Vector3.Zero, false },
    };

    /// <summary>
    /// Each case alters the scene through arruma after the button is built, then a frame runs so
    /// the change is in effect before the key. For example, the panel moved to x 1500 is still
    /// active, yet its button must get no press.
    /// </summary>
    [Theory, MemberData(nameof(Casos))]
    public void Esc_presses_the_back_button_only_where_a_tap_would_reach_it(string caso, Action<Playground, SceneObject> arruma, bool aperta)
    {
        var p = new Playground();
        int apertos = 0;
        var voltar = p.Canvas.Group("Painel").Button("Voltar", "Voltar").At(0, 0, 220, 64);
        voltar.OnClick.AddListener(() => apertos++);
        voltar.Owner.Add<VoltarComEsc>();
        arruma(p, voltar.Owner);
        p.Host.Step();

        new GameDriver(p.Host).Key(Key.Escape);

        // The expected count is exactly 1 or 0, so a double press fails too; caso is the failure
        // message that names the row.
        Assert.True((aperta ? 1 : 0) == apertos, caso);
    }

    [Fact]
    public void The_first_Esc_only_ends_the_typing_in_a_field_and_the_next_one_goes_back()
    {
        var p = new Playground();
        int apertos = 0;
        var voltar = p.Canvas.Button("Voltar", "Voltar").At(0, -200, 220, 64);
        voltar.OnClick.AddListener(() => apertos++);
        voltar.Owner.Add<VoltarComEsc>();
        var campo = p.Canvas.InputField("Campo").At(0, 100, 400, 60);
        var driver = new GameDriver(p.Host);
        // Typing leaves the field focused, so the first Esc is spent on ending that focus and the
        // count stays 0. Only the second reaches the button.
        driver.Type("Campo", "ana");

        driver.Key(Key.Escape);
        Assert.False(campo.IsFocused);
        Assert.Equal(0, apertos);

        driver.Key(Key.Escape);
        Assert.Equal(1, apertos);
    }

    // ---- The app's screens ----

    [Fact]
    public void On_the_shelf_Esc_closes_a_side_screen_and_from_the_module_menu_it_goes_back_to_the_shelf()
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student);
        game.EsperaPainel();
        game.TocaQuandoPronto("VaiDoRank");
        game.WaitUntilActive("Rank", 5);

        Esc(game);
        game.WaitUntil(() => !game.IsActive("Rank"), 5, "the side screen to close");
        // Shows that the press closed the side screen without also leaving the shelf beneath it.
        Assert.True(game.IsOnlyScene("menuLogado"));

        game.TocaLivro(71);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded("Modulos"), 6, "the module menu");
        // Gives the freshly loaded menu a few frames to run before it has to answer the key.
        game.Wait(0.1f);
        Esc(game);

        Assert.True(game.IsOnlyScene("menuLogado"));
    }

    /// <summary>
    /// The gate is opened over the first wizard panel, so both could react to Esc. After the first
    /// press the panel must still be active, and only the second may lead to the login. The waits
    /// give each change time to finish before the state is read.
    /// </summary>
    [Fact]
    public void In_the_registration_wizard_Esc_first_closes_the_parents_gate_then_leaves_the_wizard_for_the_login()
    {
        using var game = CadastroJogo.AbreCadastro();
        game.AbrePortao();

        Esc(game);
        game.Wait(1);
        Assert.False(game.IsActive("telaControlePais"));
        Assert.True(game.IsActive("pnlCriarConta1"));

        Esc(game);
        game.Wait(0.7f);
        Assert.False(game.IsActive("pnlCriarConta1"));
        Assert.True(game.IsActive("PnlLogin"));
    }

    [Fact]
    public void In_the_audio_player_Esc_steps_back_from_a_folder_to_the_folders_and_then_to_the_module_menu()
    {
        // The chosen book goes into the preferences before the game starts, so it is already set
        // when the player scene loads.
        using var game = TestGame.Start((prefs, _) => prefs.SetInt(AccountKeys.livroEscolhido, 47));
        game.Game.Scenes.Load(CenaPlayer.Name);
        game.WaitUntilActive("Botao", 15);
        game.Tap("Botao");
        game.Tap("Item_Unit2");

        Esc(game);
        // Seeing both unit folders again proves the list was rebuilt at the upper level. There is
        // no wait after either Esc, so the change must happen within the frames the key press
        // itself runs.
        Assert.Equal(["Item_Unit1", "Item_Unit2"], game.Game.Find("ListaScroll")!.Children.Select(c => c.Name));
        Esc(game);
        Assert.Equal(["Modulos"], game.Game.Scenes.Loaded.Select(s => s.Name));
    }

    [Fact]
    public void In_the_video_lessons_Esc_closes_the_playing_video_then_goes_back_to_the_module_menu()
    {
        using var game = TestGame.Start((prefs, _) => prefs.SetInt(AccountKeys.livroEscolhido, 69));
        game.Game.Scenes.Load(CenaVideoPlayer.Name);
        game.WaitUntil(() => game.IsActive("Lesson1"), 10, "the lesson rows");
        game.Tap("Lesson1");
        game.WaitUntilActive("GOP");
        // The thumbnail is taken as the first child of "GOP" and tapped by its screen position, so
        // the test does not depend on its name.
        var miniatura = game.Driver.ScreenPointOf(game.Game.Find("GOP")!.Children[0]);
        game.Driver.TapAt(miniatura.X, miniatura.Y);
        var video = game.Game.FindIncludingInactive("VideoP")!.Get<VideoPlayer>()!;
        // Esc is held back until playback has begun; pressed earlier, it could not show that a
        // playing video is closed before the scene is left.
        game.WaitUntil(() => video.IsPlaying, 5, "the video to play");
        game.Wait(0.2f);

        Esc(game);
        Assert.False(game.IsActive("VideoP"));
        Assert.True(game.Game.Scenes.IsLoaded(CenaVideoPlayer.Name));

        Esc(game);
        Assert.Equal(["Modulos"], game.Game.Scenes.Loaded.Select(s => s.Name));
    }

    /// <summary>
    /// Checks only that the world's scene is unloaded, not which scene takes its place.
    /// </summary>
    [Fact]
    public void A_placeholder_world_is_left_with_Esc()
    {
        using var game = TestGame.Start((prefs, _) => prefs.SetInt(AccountKeys.livroEscolhido, 47));
        game.Game.Scenes.Load("47");
        game.Wait(0.1f);

        Esc(game);

        Assert.False(game.Game.Scenes.IsLoaded("47"));
    }
}
