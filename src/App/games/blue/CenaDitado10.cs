/*
 * Builds six weather pieces and their shadows for Game10Dic, where a shadow holds two pictures: a
 * dark one, and a finished one that starts hidden. Index n means the same word in the arrays of
 * dark pictures, finished pictures and clips, and as text it names the shadow that a piece
 * targets. Only the pieces' places on screen are mixed, through lugarDaPeca, so the arrays stay in
 * step. The checks run once all the arrays are set.
 */
using System.Globalization;
using App.Common.Language;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>Dictation 10: six kinds of weather, each named by a clip, onto their shadows, where they show finished.</summary>
public static class CenaDitado10
{
    public static readonly (string Palavra, Color Cor)[] Coisas =
    [
        ("sun", new Color(0.98f, 0.80f, 0.25f)),
        ("rain", new Color(0.40f, 0.60f, 0.92f)),
        ("cloud", new Color(0.80f, 0.85f, 0.92f)),
        ("snow", new Color(0.70f, 0.88f, 0.98f)),
        ("wind", new Color(0.55f, 0.80f, 0.75f)),
        ("rainbow", new Color(0.90f, 0.50f, 0.70f)),
    ];

    public static readonly Texto3 Instrucao = new(
        "Ouça a palavra e arraste a figura para a sua sombra.",
        "Listen to the word and drag the picture onto its shadow.",
        "Escucha la palabra y arrastra la figura a su sombra.");

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeSombra(cena, TipoGame.DICTATION, 10, Instrucao);
        var jogo = c.Moldura.Controle.Add<Game10Dic>();
        jogo.Tocador = c.Moldura.Fonte;
        jogo.FundoEspera = c.Bloqueio;
        jogo.certoErrado = [c.Moldura.Acerto, c.Moldura.Erro];
        jogo.BtnRepete = c.Moldura.Repete(nameof(Game10Dic.IniciaRodada)).Owner;
        // Repeating runs the same method that starts a round, so IniciaRodada is also reached by a
        // tap at any moment the button can be pressed.
        jogo.BtnRepete.Get<Button>()!.OnClick.AddListener(jogo.IniciaRodada, nameof(Game10Dic.IniciaRodada));

        var pecas = new List<Apoio10Dic>();
        var sombras = new List<SceneObject>();
        var antes = new List<SceneObject>();
        var prontos = new List<SceneObject>();
        // The pieces wait in another order than their shadows, so each one is looked for.
        int[] lugarDaPeca = [3, 0, 5, 1, 4, 2];
        for (int n = 0; n < Coisas.Length; n++)
        {
            var (palavra, cor) = Coisas[n];
            string id = n.ToString(CultureInfo.InvariantCulture);
            // With figuraAParte the dark picture is a child of its own named "antes_" plus the
            // word, which the lookup below depends on; its "!" assumes that child is there.
            var sombra = c.Sombra(id, palavra, -500 + 200 * n, 110, 180, 160, figuraAParte: true);
            sombras.Add(sombra);
            antes.Add(sombra.Find("antes_" + palavra)!);
            var pronto = sombra.Image("pronto_" + palavra, Sprite.Placeholder("pronto_" + palavra, 180, 160, palavra, cor));
            pronto.RaycastTarget = false;
            pronto.Owner.At(0, 0, 180, 160);
            // The finished picture sits at the shadow's centre, at the same size, and is inactive
            // until it is switched on through Prontos.
            pronto.Owner.SetActive(false);
            prontos.Add(pronto.Owner);
            // Shadow n stands in column n, but its piece stands in column lugarDaPeca[n]: the
            // sun's shadow is at -500 and its piece at -500 + 200 * 3 = 100. The table must hold
            // each of 0 to 5 once, or two pieces would share a place.
            var peca = c.Peca<Apoio10Dic>(palavra, id, palavra, -500 + 200 * lugarDaPeca[n], -190, 150, 130, cor);
            peca.p = jogo;
            pecas.Add(peca);
        }
        // The shadow's dark picture is what hides: its area stays, and the finished picture shows in it.
        jogo.Imagens = antes.ToArray();
        jogo.Prontos = prontos.ToArray();
        jogo.Audios = Coisas.Select(k => c.Clipe("palavra_" + k.Palavra, 1.4f, $"The {k.Palavra}.")).ToArray();

        // This check takes the shadows themselves, not the dark pictures held in Imagens, because
        // the pieces target the shadows.
        c.Confere(pecas, sombras, JogoDeSombra<Apoio10Dic>.Rodadas);
        ConteudoConferido.Exige(cena, jogo.Audios.Length == jogo.Numeros.Length && jogo.Prontos.Length == jogo.Numeros.Length,
            $"{jogo.Audios.Length} question clips and {jogo.Prontos.Length} finished pictures for {jogo.Numeros.Length} rounds");
    }
}
