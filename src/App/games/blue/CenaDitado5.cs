/*
 * Builds a dictation with two picture buttons that serve all its rounds. Itens feeds two parallel
 * lists in Game5Dic: audios[k] is the spoken word and apoio[k] its pair of pictures. Button 0
 * stands for the right picture and button 1 for the other, and each passes its number to checa.
 * Confere then compares picture labels with clip captions.
 */
using App.Common.Language;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Dictation 5's scene: foods; each round says one and shows its picture beside another food's.
/// Picture <c>A</c> ("checa_0") always shows the word said, picture <c>B</c> ("checa_1") the other.
/// </summary>
public static class CenaDitado5
{
    public const string Pasta = "ditado5";
    /// <summary>
    /// The two words of a pair must differ, and the number of pairs must equal Game5Dic.Itens, or
    /// Confere reports it.
    /// </summary>
    public static readonly (string Certa, string Outra)[] Itens =
        [("apple", "banana"), ("bread", "cake"), ("milk", "juice"), ("egg", "cheese"), ("fish", "rice")];
    public static readonly Texto3 Instrucao = new("Ouça e toque na figura certa.", "Listen and tap the right picture.", "Escucha y toca la imagen correcta.");
    public const float Lado = 320;

    private static readonly Color Cor = new(1f, 0.97f, 0.88f);

    public static void Build(SceneBuilder cena)
    {
        var game = cena.Game;
        var m = BlueGames.Moldura(cena, TipoGame.DICTATION, 5, "FundoEspera", Instrucao);
        var jogo = m.Controle.Add<Game5Dic>();
        jogo.tocador = m.Controle;
        jogo.acerto = m.Acerto;
        jogo.erro = m.Erro;
        jogo.FundoEspera = m.Bloqueio.Get<Image>();
        jogo.audios = Itens.Select(i => FiguraDeToque.Palavra(game, Pasta, i.Certa)).ToList();
        // Built from Itens in the same order as audios, so index k means the same word in both.
        jogo.apoio = Itens.Select(i => new Game5Dic.Apoio5Dic { palavra = i.Certa, img1 = Figura(i.Certa), img2 = Figura(i.Outra) }).ToArray();

        // Both buttons are created with the pictures of item 0. At x = -250 and 250 with a side of
        // 320 they leave a gap of 180 between them.
        var a = FiguraDeToque.Botao(m.Conteudo, FiguraDeToque.Nome(nameof(Game5Dic.checa), 0), Itens[0].Certa, Cor, -250, -20, Lado, Lado);
        a.OnClick.AddListener(jogo.checa, 0, "checa(0)");
        var b = FiguraDeToque.Botao(m.Conteudo, FiguraDeToque.Nome(nameof(Game5Dic.checa), 1), Itens[0].Outra, Cor, 250, -20, Lado, Lado);
        b.OnClick.AddListener(jogo.checa, 1, "checa(1)");
        (jogo.A, jogo.B) = (a.Owner, b.Owner);
        // The same two objects as A and B, in the order of the numbers passed to checa.
        jogo.botoes = [a.Owner, b.Owner];

        var repete = m.Repete("ChamaTocaSom");
        repete.OnClick.AddListener(jogo.ChamaTocaSom);
        Confere(cena, jogo);
    }

    /// <summary>
    /// The word is also the sprite's label, which Confere reads back. One colour for all pictures
    /// gives no hint of the answer.
    /// </summary>
    private static Sprite Figura(string palavra) => Sprite.Placeholder("azul/" + palavra, Lado, Lado, palavra, Cor);

    private static void Confere(SceneBuilder cena, Game5Dic jogo)
    {
        ConteudoConferido.Exige(cena, jogo.audios.Count == Game5Dic.Itens && jogo.apoio.Length == Game5Dic.Itens, "five words, each with its pictures");
        // The shorter length bounds the loop, so unequal lists do not cause an index out of range.
        for (int k = 0; k < Math.Min(jogo.audios.Count, jogo.apoio.Length); k++)
        {
            var item = jogo.apoio[k];
            ConteudoConferido.Exige(cena, item.img1?.Label == jogo.audios[k].Caption && item.img2 != null && item.img2.Label != item.img1.Label,
                $"item {k}: the right picture shows \"{item.img1?.Label}\" for the word \"{jogo.audios[k].Caption}\", the other \"{item.img2?.Label}\"");
        }
    }
}
