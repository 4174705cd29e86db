/*
 * Builds the colour-matching scene in one pass over Itens. Each turn makes an outline, a colour
 * drop and a clip for the same item, and ties outline to drop by the item's index written as text:
 * the outline carries it as its object name, the drop as its id. Each drop also holds a reference
 * to the controller. The drops and clips reach the controller as arrays after the loop, and the
 * checks at the end test the counts and the pairing.
 */
using System.Globalization;
using App.Common.Language;
using App.Games.Blue;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// Challenge 4 (colours): five grey outlines of things and a row of colour drops; a clip names a
/// thing and its colour, the child drags that colour onto the thing.
/// </summary>
public static class CenaDesafio4
{
    public static readonly Texto3 Instrucao = new(
        "Ouça e arraste a cor certa para o desenho.",
        "Listen and drag the right colour onto the picture.",
        "Escucha y arrastra el color correcto al dibujo.");

    /// <summary>The items by number: the thing, its colour and the colour's paint.</summary>
    public static readonly (string Coisa, string Cor, Color Tinta)[] Itens =
    [
        ("apple", "red", new(0.90f, 0.25f, 0.25f)),
        ("banana", "yellow", new(0.98f, 0.85f, 0.25f)),
        ("leaf", "green", new(0.35f, 0.72f, 0.35f)),
        ("sky", "blue", new(0.35f, 0.60f, 0.95f)),
        ("grapes", "purple", new(0.60f, 0.40f, 0.80f)),
    ];

    /// <summary>What the clip of item <paramref name="k"/> says.</summary>
    public static string Pergunta(int k) => $"Colour the {Itens[k].Coisa} {Itens[k].Cor}.";

    /// <summary>
    /// With columns 240 apart, outlines 200 wide leave a gap of 40 between neighbours; a wider
    /// outline or a closer step must keep that gap above zero.
    /// </summary>
    public const float LarguraDoContorno = 200, AlturaDoContorno = 170, LadoDaCor = 130;

    public static void Build(SceneBuilder cena)
    {
        var m = RedGames.Moldura(cena, Apoio4ChaRed.NomeDoControle, "FundoEspera", Instrucao);
        var jogo = m.Controle.Add<Game4ChaRed>();
        jogo.Tocador = m.Fonte;
        jogo.FundoEspera = m.Bloqueio;
        jogo.certoErrado = [m.Acerto, m.Erro];
        var contornos = m.Conteudo.Group("contornos");
        // Pieces lie above every outline, so a dragged colour is never hidden under one.
        var cores = m.Conteudo.Group("cores");
        var pecas = new List<Apoio4ChaRed>();
        var audios = new List<AudioClip>();
        for (int k = 0; k < Itens.Length; k++)
        {
            var (coisa, cor, tinta) = Itens[k];
            var id = k.ToString(CultureInfo.InvariantCulture);
            // Centres five columns on zero: k = 0 gives -480, k = 2 gives 0 and k = 4 gives 480.
            // The start is fixed rather than worked out from Itens.Length, so a different number
            // of items needs new figures.
            float x = -480 + 240 * k;
            // The object's name must stay the bare index, since the last check looks for an
            // outline whose name equals the drop's id.
            var contorno = contornos.Image(id, Sprite.Placeholder("contorno_" + coisa, LarguraDoContorno, AlturaDoContorno, coisa, CenaDeSombra.CorDaSombra)).Owner;
            contorno.At(x, 110, LarguraDoContorno, AlturaDoContorno);
            contorno.Tag = PecaDeSombra.TagDaSombra;
            FigurasDeJogo.Area(contorno);
            jogo.Imagens = [.. jogo.Imagens, contorno];

            var o = cores.Image("cor_" + cor, Sprite.Placeholder("cor_" + cor, LadoDaCor, LadoDaCor, cor, tinta, PlaceholderShape.Circle)).Owner;
            o.At(x, -170, LadoDaCor, LadoDaCor);
            FigurasDeJogo.Area(o);
            var peca = o.Add<Apoio4ChaRed>();
            peca.id = id;
            peca.p = jogo;
            // Same size and word as the outline but in the item's paint, so it can take the
            // outline's place without a change of shape.
            peca.Colorida = Sprite.Placeholder("colorido_" + coisa, LarguraDoContorno, AlturaDoContorno, coisa, tinta);
            pecas.Add(peca);
            // For k = 0 the clip says "Colour the apple red."
            audios.Add(MolduraDeJogo.Clipe(cena.Game, "jogos/vermelho/desafio4/" + coisa, 1.8f, Pergunta(k)));
        }
        jogo.Cores = pecas.Select(p => p.Owner).ToArray();
        jogo.Audios = audios.ToArray();
        var repete = m.Repete("Repetir");
        repete.OnClick.AddListener(jogo.IniciaRodada, nameof(Game4ChaRed.IniciaRodada));
        jogo.BtnRepete = repete.Owner;

        // Clips and drops grow together in the loop, so this catches Itens and the controller's
        // own count going out of step.
        ConteudoConferido.Exige(cena, jogo.Audios.Length == Game4ChaRed.Itens && pecas.Count == Game4ChaRed.Itens, "a clip and a colour for each of the five items");
        // Counting the matches, rather than looking for a first one, rejects a duplicate outline
        // name as well as a missing one.
        foreach (var p in pecas)
            ConteudoConferido.Exige(cena, jogo.Imagens.Count(c => c.Name == p.id) == 1, $"{p.Owner.Name} has one outline named \"{p.id}\"");
    }
}
