/*
 * Lays out the module menu for the book id saved in the preferences and ties its buttons to one
 * modulos controller. Build creates that controller first, because Opcao binds each button to its
 * Escolhe method. Four of the five buttons are also handed to the controller, whose OnStart shows
 * or hides them by the entries the book has. ModuleScreens registers Build under Name.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using App.Main.Account;
using App.Main.Books;
using App.Main.MainMenu;
using App.Main.MainMenu.Shelf;
using App.Common.Language;
using App.Common.SceneKit;

namespace App.Main.Modules;

/// <summary>The module menu "Modulos": the chosen book's cover and its four choices.</summary>
public static class CenaModulos
{
    /// <summary>
    /// modulos loads and unloads the scene by this constant, while Loading holds its own copy of
    /// the text; the two must stay equal.
    /// </summary>
    public const string Name = modulos.CenaModulos;

    public static void Build(SceneBuilder scene)
    {
        var game = scene.Game;
        var livro = game.Livros.De(game.Prefs.GetInt(AccountKeys.livroEscolhido));
        var controle = scene.Object("controleModulos").Add<modulos>();

        var canvas = scene.Canvas("CanvasModulos", sortOrder: 20);
        var fundo = canvas.Panel("FundoModulos", Paleta.Ceu);
        var faixa = fundo.Image("FaixaModulos", null, ArteMenu.Clara(livro.Cor));
        // A band of the book's colour behind its cover, over the left part of the screen.
        faixa.Owner.Stretch().Anchor(new Vector2(0, 0), new Vector2(0.42f, 1));

        var moldura = fundo.Image("MolduraModulos", null, Color.White);
        moldura.Owner.At(-370, 10, 324, 424);
        var capa = fundo.Image("CapaModulos", game.Resources.LoadSprite(AnimacaoTelaLivros.CaminhoCapa + livro.IdTexto));
        capa.Owner.At(-370, 10, 300, 400);
        var titulo = fundo.Label("TituloModulos", livro.Titulo, 40, Paleta.AzulMarinho);
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(230, 270, 640, 60);

        controle.BotaoAventura = Opcao(fundo, controle, 1, 160, Paleta.Verde, new Texto3("Aventura", "Adventure", "Aventura")).Owner;
        controle.BotaoMusicas = Opcao(fundo, controle, 2, 55, Paleta.Laranja, new Texto3("Músicas", "Songs", "Canciones")).Owner;
        controle.BotaoVideo = Opcao(fundo, controle, 4, -50, Paleta.Roxo, new Texto3("Vídeos", "Videos", "Vídeos")).Owner;
        // The teenage books offer their lab where the others offer the adventure.
        controle.BotaoLab = Opcao(fundo, controle, 5, 160, Paleta.Verde, App.Lab.Core.TextosDoLab.Laboratorio).Owner;
        // Not handed to the controller, so its OnStart leaves this button visible whatever the
        // book has.
        Opcao(fundo, controle, 3, -200, Paleta.Cinza, Rotulos.Voltar).ComEsc();
    }

    /// <summary>
    /// The number oq reaches Escolhe unchanged and must match a case there: 4 names the object
    /// "Escolhe_4", and its click loads "VideoPlayer".
    /// </summary>
    private static Button Opcao(SceneObject fundo, modulos controle, int oq, float y, Color cor, Texto3 rotulo)
    {
        var botao = fundo.BotaoTraduzido("Escolhe_" + oq, rotulo, cor, 34).At(230, y, 420, 86);
        botao.OnClick.AddListener(controle.Escolhe, oq, $"Escolhe({oq})");
        return botao;
    }
}
