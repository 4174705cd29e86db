/*
 * Builds one hidden screen for each word in Palavras and gives them to Game2Dic in that order.
 * Tela makes a screen: a PalavraDaTela that holds the word's clip, a speaker button that replays
 * it, and three answer buttons that call testaAcerto. The value passed tells right from wrong,
 * Game2Dic.Certo for the screen's own word and the plain word otherwise. Confere then reads the
 * finished screens back and compares the right button's word with the clip's caption.
 */
using App.Common.Language;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Dictation 2's scene: five screens, one a member of the family; each says its word when shown and
/// from its speaker, and offers three pictures (tagged "randomizar"): the one of its word passes
/// "acerto", the others their own word.
/// </summary>
public static class CenaDitado2
{
    public const string Pasta = "ditado2";
    public static readonly string[] Palavras = ["mother", "father", "sister", "brother", "baby"];
    public const int Respostas = 3;
    public static readonly Texto3 Instrucao = new("Ouça e toque na pessoa.", "Listen and tap the person.", "Escucha y toca a la persona.");

    /// <summary>
    /// One colour for each word, by index, so a person keeps the same colour on whichever screen
    /// they appear.
    /// </summary>
    private static readonly Color[] Cores =
    [
        new(0.98f, 0.75f, 0.80f), new(0.70f, 0.82f, 0.98f), new(0.95f, 0.85f, 0.60f), new(0.75f, 0.92f, 0.70f), new(0.88f, 0.78f, 0.98f),
    ];

    public static void Build(SceneBuilder cena)
    {
        var game = cena.Game;
        var m = BlueGames.Moldura(cena, TipoGame.DICTATION, 2, "fundoEspera", Instrucao);
        var jogo = m.Controle.Add<Game2Dic>();
        jogo.tocador = m.Fonte;
        jogo.acAcerto = m.Acerto;
        jogo.acErro = m.Erro;
        jogo.fundoEspera = m.Bloqueio;
        jogo.exercicios = Palavras.Select((p, k) => Tela(jogo, m, game, k)).ToArray();
        Confere(cena, jogo);
    }

    private static SceneObject Tela(Game2Dic jogo, Moldura m, Game game, int k)
    {
        var palavra = Palavras[k];
        // Every screen is built inactive; showing one is left to the controller that receives
        // them.
        var tela = m.Conteudo.Group("exercicio_" + palavra, active: false);
        var fala = tela.Add<PalavraDaTela>();
        fala.som = FiguraDeToque.Palavra(game, Pasta, palavra);
        // The screen speaks through the frame's own audio source, the same one the controller uses
        // as tocador.
        fala.fonte = m.Fonte;
        var alto = tela.Button("TocaPalavra", "♪", color: new Color(0.98f, 0.62f, 0.18f), fontSize: 44);
        alto.Owner.At(0, 190, 130, 90);
        alto.OnClick.AddListener(fala.Repete, nameof(PalavraDaTela.Repete));
        for (int i = 0; i < Respostas; i++)
        {
            // The screen's own word comes first, then the next two, wrapping round: screen 3
            // (brother) offers brother, baby and mother. The three differ as long as Respostas is
            // not above the number of words.
            int w = (k + i) % Palavras.Length;
            string valor = i == 0 ? Game2Dic.Certo : Palavras[w];
            // The value is also part of the button's name, so the right one is always
            // "testaAcerto_" plus Game2Dic.Certo, the name Confere looks for.
            var botao = FiguraDeToque.Botao(tela, nameof(Game2Dic.testaAcerto) + "_" + valor, Palavras[w], Cores[w], -380 + i * 380, -90, 300, 300);
            // The right answer is built at the left, x -380, on every screen; this tag is what
            // marks the three buttons as the ones to be mixed.
            botao.Owner.Tag = Game2Dic.TagRandomizar;
            botao.OnClick.AddListener(jogo.testaAcerto, valor, $"testaAcerto({valor})");
        }
        return tela;
    }

    private static void Confere(SceneBuilder cena, Game2Dic jogo)
    {
        // A right answer is needed for each screen, so the number of words must match
        // Game2Dic.Telas.
        ConteudoConferido.Exige(cena, jogo.exercicios.Length == Game2Dic.Telas, $"{jogo.exercicios.Length} screens for {Game2Dic.Telas} right answers");
        foreach (var tela in jogo.exercicios)
        {
            var certa = tela.Find(nameof(Game2Dic.testaAcerto) + "_" + Game2Dic.Certo);
            var som = tela.Get<PalavraDaTela>()?.som;
            // The null tests come first, so a screen without its right button or its clip fails
            // with the message rather than throwing.
            ConteudoConferido.Exige(cena, certa != null && som != null && FiguraDeToque.PalavraDe(certa) == som.Caption,
                $"{tela.Name}: its right answer does not show the word it says");
        }
    }
}
