using System.Globalization;
using App.Common.SceneKit;
using Engine;
using Engine.UI;

namespace App.Games.Shared;

/// <summary>
/// What the memory games' scenes share: one picture and one captioned clip an item, the card
/// back, two cards an item ("CliqueBotao_2a", "CliqueBotao_2b") dealt face up in rows, each bound
/// to the game with itself and then with its item, and the countdown above them.
/// </summary>
public static class CenaDaMemoria
{
    /// <summary>An item of the game: its word (said and shown) and the colour of its picture.</summary>
    public readonly record struct Item(string Palavra, Color Cor);

    public static readonly Color Costas = new(0.30f, 0.45f, 0.75f);

    /// <summary>
    /// Deals the cards of <paramref name="itens"/> into <paramref name="m"/>'s content in rows of
    /// <paramref name="xs"/>.Length at the heights <paramref name="ys"/>; the clips and pictures live
    /// under <paramref name="pasta"/>.
    /// </summary>
    public static void Monta(SceneBuilder cena, Moldura m, JogoDaMemoria jogo, string pasta, IReadOnlyList<Item> itens,
        float largura, float altura, float[] xs, float[] ys, float alturaDoContador = 240)
    {
        ConteudoConferido.Exige(cena, itens.Count == jogo.Pares, $"{itens.Count} items for the {jogo.Pares} pairs the game deals");
        ConteudoConferido.Exige(cena, xs.Length * ys.Length == jogo.Cartas.Length, $"{xs.Length * ys.Length} places for {jogo.Cartas.Length} cards");
        for (int par = 0; par < itens.Count; par++)
        {
            var palavra = itens[par].Palavra;
            jogo.ImagemItem[par] = Sprite.Placeholder(pasta + "/" + palavra, largura, altura, palavra, itens[par].Cor);
            jogo.SomItem[par] = MolduraDeJogo.Clipe(cena.Game, pasta + "/" + palavra, 1.2f, palavra);
        }
        jogo.CostaCarta = Sprite.Placeholder(pasta + "/costas", largura, altura, "?", Costas);

        for (int i = 0; i < jogo.Cartas.Length; i++)
        {
            int par = i / 2;
            var carta = m.Conteudo.Button($"CliqueBotao_{par.ToString(CultureInfo.InvariantCulture)}{(i % 2 == 0 ? "a" : "b")}", sprite: jogo.ImagemItem[par]);
            carta.Owner.At(xs[i % xs.Length], ys[i / xs.Length], largura, altura);
            var obj = carta.Owner;
            carta.OnClick.AddListener(jogo.RecebeGO, obj, "RecebeGO");
            carta.OnClick.AddListener(jogo.CliqueBotao, par, "CliqueBotao");
            jogo.Cartas[i] = obj;
        }

        var segundos = m.Conteudo.Label("Segundos", jogo.GuardaSegundos.ToString(CultureInfo.InvariantCulture), 44, Paleta.AzulTitulo);
        segundos.Style = FontStyle.Bold;
        segundos.Owner.At(0, alturaDoContador, 160, 60);
        jogo.Segundos = segundos;

        jogo.FundoEspera = m.Bloqueio;
        jogo.Tocador = m.Fonte;
        jogo.SomAcerto = m.Acerto;
        jogo.SomErro = m.Erro;
    }
}
