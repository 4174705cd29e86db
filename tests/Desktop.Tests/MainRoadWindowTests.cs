/*
 * Plays a script through the desktop program, from the login to the world of a chosen book, then
 * reads back the three screenshots the script saved. The expect lines check scenes, objects and
 * texts on the way; the pictures show that something was drawn.
 */
using Engine;
using Xunit;

namespace Desktop.Tests;

public class MainRoadWindowTests
{
    /// <summary>
    /// SkippableFact lets a skip raised while the test runs count as skipped, not failed.
    /// </summary>
    [SkippableFact]
    public void A_student_goes_in_the_window_from_the_login_through_the_shelf_and_module_menu_to_the_Yellow_Books_world()
    {
        var program = DesktopProcess.ForWindowTest();

        using var dir = new TempFolder();
        program.Play(dir, $"""
            until 10 expect-active PnlLogin
            wait 1.2
            type TxtEmail aluno.demo
            type TxtSenha demo123
            tap BtnEntrar
            until 10 expect-scene menuLogado
            until 10 expect-text Nome AnaStar
            wait 2.5
            shot {dir.File("menu.png")}
            tap Livro69
            expect-pref livroEscolhido 69
            until 6 expect-scene Modulos
            wait 0.5
            shot {dir.File("modulos.png")}
            tap Escolhe_1
            until 10 expect-scene adventure_Lumivale
            until 5 expect-active cliqueAtv_1
            wait 1.2
            shot {dir.File("mundo.png")}
            """);

        var menu = Screenshots.Load(dir.File("menu.png"));
        var modulos = Screenshots.Load(dir.File("modulos.png"));
        var mundo = Screenshots.Load(dir.File("mundo.png"));
        Assert.All([menu, modulos, mundo], shot => Assert.True(Screenshots.DistinctColours(shot) >= 10, "a screenshot looks blank"));
        // Arrays are compared by content, so this fails if the picture stayed the same between two
        // scenes.
        Assert.NotEqual(menu.Pixels, modulos.Pixels);
        Assert.NotEqual(modulos.Pixels, mundo.Pixels);
    }
}
