using App.Tests.Main.MainMenu;
using Engine;
using Engine.Audio;
using StandInService;

namespace App.Tests.Lab;

/// <summary>Ways into the lab for the flow tests, as a teenage student goes: shelf, module menu, lesson.</summary>
internal static class LabJogo
{
    public static DemoAccount Aluno => DemoAccounts.LabStudent;

    /// <summary>Logs the lab student in, picks the book on the shelf and chooses the lab in its module menu.</summary>
    public static TestGame NasLicoes(int livro = 10, Action<TestGame>? antes = null)
    {
        var game = MenuLogadoJogo.EntraComo(Aluno, livro: 71);
        antes?.Invoke(game);
        game.EsperaPainel();
        game.TocaLivro(livro);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded("Modulos"), 6, "the module menu");
        game.Wait(0.1f);
        game.Tap("Escolhe_5");
        game.WaitUntil(() => game.IsOnlyScene("LabLessons"), 5, "the lessons screen");
        game.Wait(0.1f);
        return game;
    }

    /// <summary>Opens a lesson and waits until its items are laid out.</summary>
    public static void AbreLicao(this TestGame game, int licao)
    {
        game.Tap("btLesson" + licao);
        game.WaitUntilActive("PGOCT1");
        game.Wait(1.5f);
    }

    public static SceneObject Controle(this TestGame game, string item, string controle) =>
        game.Game.Find(item)?.Find("conteudo/" + controle) ?? throw new InvalidOperationException($"{item}/{controle} is not shown");

    public static void TocaEm(this TestGame game, string item, string controle)
    {
        var p = game.Driver.TapPointOf(game.Controle(item, controle));
        game.Driver.TapAt(p.X, p.Y);
    }

    public static bool Bloqueado(this TestGame game) => App.Lab.Core.Lab.Bloqueado(game.Game);

    public static SimulatedMicrophone Microfone(this TestGame game) => (SimulatedMicrophone)Microphones.For(game.Game);

    public static string Pasta(this TestGame game) => game.AppDataFolder;
}
