/*
 * Builds six colour pieces and six grey shadows, and hands Game9Cha its pieces, shadows and
 * question clips. The three arrays follow the order of Cores, so a round number picks the matching
 * entry in each. The link between piece and shadow is that same number written as text. The repeat
 * button calls IniciaRodada, and the checks at the end compare what was built with the rounds the
 * game plays.
 */
using System.Globalization;
using App.Common.Language;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;

namespace App.Games.Blue;

/// <summary>Challenge 9: six colours, each named by a clip with the part of the house it paints, onto that part's grey shadow.</summary>
public static class CenaDesafio9
{
    /// <summary>Each colour and the thing whose shadow it colours, by number.</summary>
    public static readonly (string Cor, string Coisa, Color Tinta)[] Cores =
    [
        ("red", "roof", new Color(0.88f, 0.20f, 0.20f)),
        ("blue", "door", new Color(0.25f, 0.45f, 0.90f)),
        ("yellow", "window", new Color(0.98f, 0.85f, 0.20f)),
        ("green", "garden", new Color(0.30f, 0.72f, 0.30f)),
        ("brown", "chimney", new Color(0.58f, 0.40f, 0.25f)),
        ("pink", "bed", new Color(0.97f, 0.62f, 0.75f)),
    ];

    public static readonly Texto3 Instrucao = new(
        "Ouça a cor e pinte a parte da casa que ela diz.",
        "Listen to the colour and paint the part of the house it names.",
        "Escucha el color y pinta la parte de la casa que dice.");

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeSombra(cena, TipoGame.CHALLENGE, 9, Instrucao);
        var jogo = c.Moldura.Controle.Add<Game9Cha>();
        jogo.Tocador = c.Moldura.Fonte;
        jogo.FundoEspera = c.Bloqueio;
        // The right-answer sound comes first and the wrong one second; the controller gets them as
        // one array, so the order has to hold.
        jogo.certoErrado = [c.Moldura.Acerto, c.Moldura.Erro];
        jogo.BtnRepete = c.Moldura.Repete(nameof(Game9Cha.IniciaRodada)).Owner;
        // The button is fetched back from the object just stored; the "!" relies on Repete having
        // returned a Button's owner.
        jogo.BtnRepete.Get<Engine.UI.Button>()!.OnClick.AddListener(jogo.IniciaRodada, nameof(Game9Cha.IniciaRodada));

        var pecas = new List<Apoio9Cha>();
        var sombras = new List<SceneObject>();
        for (int n = 0; n < Cores.Length; n++)
        {
            var (cor, coisa, tinta) = Cores[n];
            // The invariant culture keeps the id the same text on any machine, as it serves as the
            // shadow's name and the piece's target.
            string id = n.ToString(CultureInfo.InvariantCulture);
            // Six columns 200 apart, from -500 to 500, centred on zero.
            float x = -500 + 200 * n;
            var sombra = c.Sombra(id, coisa, x, 110, 180, 160);
            sombras.Add(sombra);
            var peca = c.Peca<Apoio9Cha>(cor, id, cor, x, -190, 140, 140, tinta, PlaceholderShape.Circle);
            // The coloured picture has the shadow's size, 180 by 160, not the piece's 140 by 140,
            // so it fits the shadow's place. For n = 0 it reads "red roof".
            peca.Colorida = Sprite.Placeholder("colorida_" + coisa, 180, 160, cor + " " + coisa, tinta);
            peca.p = jogo;
            pecas.Add(peca);
        }
        jogo.Cores = pecas.Select(p => p.Owner).ToArray();
        jogo.Imagens = sombras.ToArray();
        jogo.Audios = Cores.Select(k => c.Clipe("cor_" + k.Cor, 2.2f, $"{Maiuscula(k.Cor)}! Colour the {k.Coisa}.")).ToArray();

        c.Confere(pecas, sombras, JogoDeSombra<Apoio9Cha>.Rodadas);
        // Numeros sets how many rounds there are, and a missing clip would leave a round without
        // its question, so the lengths must agree.
        ConteudoConferido.Exige(cena, jogo.Audios.Length == jogo.Numeros.Length, $"{jogo.Audios.Length} question clips for {jogo.Numeros.Length} rounds");
    }

    private static string Maiuscula(string s) => char.ToUpperInvariant(s[0]) + s[1..];
}
