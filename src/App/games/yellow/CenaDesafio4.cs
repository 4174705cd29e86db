using System.Numerics;
using App.Common.Language;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// Challenge 4's scene: build a snowman. Five turned pieces lie mixed up at the top; tapped in the
/// order the instruction gives, each flies onto its faint outline below and the snowman appears.
/// </summary>
public static class CenaDesafio4
{
    /// <summary>A piece in its tapping order: its word, look, place on the tray and where it lands.</summary>
    private sealed record Peca(string Palavra, Color Cor, PlaceholderShape Forma, float XNaBandeja, Vector2 Lugar, float Escala);

    private const float Lado = 140;
    private const float AlturaDaBandeja = 200;

    private static readonly Color Neve = new(0.95f, 0.97f, 1f);

    private static readonly Peca[] Pecas =
    [
        new("body", Neve, PlaceholderShape.Circle, 0, new(0, -195), 1.2f),
        new("head", Neve, PlaceholderShape.Circle, 440, new(0, -40), 1f),
        new("eyes", new(0.15f, 0.15f, 0.2f), PlaceholderShape.RoundedBox, -220, new(0, 6), 0.45f),
        new("nose", new(0.98f, 0.55f, 0.15f), PlaceholderShape.Circle, 220, new(0, -78), 0.36f),
        new("hat", new(0.25f, 0.22f, 0.35f), PlaceholderShape.Box, -440, new(0, 72), 0.72f),
    ];

    private static readonly string Ordem = string.Join(", ", Pecas.Select(p => p.Palavra));

    private static readonly Texto3 Instrucao = new(
        "Monte o boneco de neve: " + Ordem,
        "Build the snowman: " + Ordem,
        "Arma el muñeco de nieve: " + Ordem);

    public static void Build(SceneBuilder cena)
    {
        Confere(Pecas);
        var m = YellowGames.Moldura(cena, "Game4CHA_Principal", "telaBloqueio", Instrucao);
        var jogo = m.Controle.Add<Game4CHA_Principal>();
        var area = m.Conteudo.Group("Pecas");

        // The outlines first, so a flying piece passes over them and lands on top.
        for (int n = 0; n < Pecas.Length; n++)
        {
            var p = Pecas[n];
            var lugar = area.Image("pecaBaixo" + n, Figura(p), new Color(1, 1, 1, 0.3f));
            lugar.Owner.At(p.Lugar.X, p.Lugar.Y, Lado, Lado);
            lugar.Owner.LocalScale = new Vector3(p.Escala, p.Escala, 1);
            jogo.pecasBaixo[n] = lugar.Owner;
        }

        for (int n = 0; n < Pecas.Length; n++)
        {
            var p = Pecas[n];
            var bt = area.Button("testaAcerto_" + n, color: Color.Clear);
            bt.Owner.At(p.XNaBandeja, AlturaDaBandeja, Lado, Lado);
            bt.OnClick.AddListener(jogo.testaAcerto, n, "testaAcerto");
            // The picture is turned back against the piece's final turn, so it lands upright and
            // lies turned on the tray like a puzzle piece.
            var figura = bt.Owner.Image("figura", Figura(p));
            figura.Owner.At(0, 0, Lado, Lado);
            figura.Owner.LocalEulerZ = -jogo.posZ[n];
            figura.RaycastTarget = false;
            jogo.pecasCima[n] = bt.Owner;
            jogo.sons.Add(MolduraDeJogo.Clipe(cena.Game, "desafio4/" + p.Palavra, 1.0f, p.Palavra));
        }

        jogo.acertoErro = [m.Acerto, m.Erro];
        jogo.telaBloqueio = m.Bloqueio;
    }

    private static Sprite Figura(Peca p) => Sprite.Placeholder("desafio4/" + p.Palavra, Lado, Lado, p.Palavra, p.Cor, p.Forma);

    private static void Confere(Peca[] pecas)
    {
        ConteudoConferido.Exige(YellowGames.Cena(YellowGames.EstacaoDoDesafio(4)), pecas.Length == Game4CHA_Principal.TotalDePecas,
            $"Challenge 4 has {pecas.Length} pieces; the game places {Game4CHA_Principal.TotalDePecas}");
        ConteudoConferido.Exige(YellowGames.Cena(YellowGames.EstacaoDoDesafio(4)), pecas.Select(p => p.XNaBandeja).Distinct().Count() == pecas.Length,
            "Challenge 4: two pieces lie on the same place of the tray");
    }
}
