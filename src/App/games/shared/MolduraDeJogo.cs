using App.Common.Language;
using App.Common.SceneKit;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Shared;

/// <summary>
/// The frame every game scene is built in: a full-screen backdrop that keeps taps from the world
/// below, the instruction, the content area, the blocker over it, the close control above that,
/// the controller's object with its audio source, and the book's right and wrong clips.
/// </summary>
public static class MolduraDeJogo
{
    public const int OrdemDoCanvas = 45;
    public const string SomAcerto = "jogos/acerto";
    public const string SomErro = "jogos/erro";

    public static Moldura Monta(SceneBuilder cena, LivroDeJogos livro, string controle, string bloqueio, Texto3 instrucao)
    {
        var game = cena.Game;
        var canvas = cena.Canvas("Canvas" + cena.Scene.Name, sortOrder: OrdemDoCanvas);
        // Taps anywhere on the game land here, never on the padlock, pups or stations behind it.
        var fundo = canvas.Panel("FundoJogo", Claro(livro.Cor));
        var faixa = fundo.Image("FaixaInstrucao", null, new Color(1, 1, 1, 0.92f));
        faixa.Owner.At(0, 320, 980, 70);
        var texto = fundo.TextoTraduzido("Instrucao", instrucao, 30, Paleta.AzulTitulo);
        texto.Style = FontStyle.Bold;
        texto.Owner.At(0, 320, 960, 66);

        var conteudo = fundo.Group("Conteudo");
        var obj = game.CreateObject(controle, canvas, isInterface: true);
        var fonte = obj.Add<AudioSource>();
        var bloqueador = canvas.Blocker(bloqueio, alpha: 0.12f);

        var fechar = canvas.Button(livro.NomeDoFechar, "X", color: Paleta.Vermelho, fontSize: 40).ComEsc();
        fechar.Owner.At(580, 310, 84, 84);
        livro.LigaFechar(fechar);

        return new Moldura
        {
            Canvas = canvas,
            Conteudo = conteudo,
            Controle = obj,
            Fonte = fonte,
            Bloqueio = bloqueador,
            Fechar = fechar,
            Acerto = Clipe(game, SomAcerto, 1.0f, "Very good!"),
            Erro = Clipe(game, SomErro, 0.8f, "Oops! Try again."),
            Instrucao = texto,
        };
    }

    /// <summary>A placeholder clip of the games, made once a game and captioned with its words.</summary>
    public static AudioClip Clipe(Game game, string caminho, float segundos, string legenda)
    {
        if (!game.Resources.Has(caminho)) game.Resources.Register(caminho, AudioClip.Placeholder(caminho, segundos, legenda));
        return game.Resources.LoadClip(caminho);
    }

    private static Color Claro(Color c) => new(0.75f + c.R * 0.25f, 0.75f + c.G * 0.25f, 0.75f + c.B * 0.25f);
}
