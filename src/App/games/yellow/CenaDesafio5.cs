using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// Challenge 5's scene: eight toy cards in two rows, two of each toy, dealt face up with the
/// countdown above them.
/// </summary>
public static class CenaDesafio5
{
    private static readonly string[] Brinquedos = ["ball", "doll", "kite", "robot"];

    private const float Largura = 180, Altura = 220;
    private static readonly float[] Colunas = [-345, -115, 115, 345];
    private static readonly float[] Linhas = [90, -160];

    private static readonly Texto3 Instrucao = new(
        "Olhe as cartas e encontre os pares", "Look at the cards, then find the pairs", "Mira las cartas y encuentra los pares");

    public static void Build(SceneBuilder cena)
    {
        ConteudoConferido.Exige(cena, Brinquedos.Length == Game5CHA_Principal.TotalDePares,
            $"Challenge 5 has {Brinquedos.Length} pairs; the game deals {Game5CHA_Principal.TotalDePares}");
        var m = YellowGames.Moldura(cena, "Game5CHA_Principal", "FundoEspera", Instrucao);
        var jogo = m.Controle.Add<Game5CHA_Principal>();

        for (int par = 0; par < Brinquedos.Length; par++)
        {
            var palavra = Brinquedos[par];
            jogo.ImagemItem[par] = Sprite.Placeholder("desafio5/" + palavra, Largura, Altura, palavra, Color.FromName(palavra));
            jogo.SomItem[par] = MolduraDeJogo.Clipe(cena.Game, "desafio5/" + palavra, 1.2f, palavra);
        }
        jogo.CostaCarta = Sprite.Placeholder("desafio5/costas", Largura, Altura, "?", new Color(0.30f, 0.45f, 0.75f));

        // Two cards a pair, "a" and "b"; the game deals them to random places.
        for (int i = 0; i < Game5CHA_Principal.TotalDeCartas; i++)
        {
            int par = i / 2;
            var carta = m.Conteudo.Button($"CliqueBotao_{par}{(i % 2 == 0 ? "a" : "b")}", sprite: jogo.ImagemItem[par]);
            carta.Owner.At(Colunas[i % Colunas.Length], Linhas[i / Colunas.Length], Largura, Altura);
            var obj = carta.Owner;
            carta.OnClick.AddListener(jogo.RecebeGO, obj, "RecebeGO");
            carta.OnClick.AddListener(jogo.CliqueBotao, par, "CliqueBotao");
            jogo.Cartas[i] = obj;
        }

        var segundos = m.Conteudo.Label("Segundos", jogo.GuardaSegundos.ToString(System.Globalization.CultureInfo.InvariantCulture), 44,
            Paleta.AzulTitulo);
        segundos.Style = FontStyle.Bold;
        segundos.Owner.At(0, 240, 160, 60);
        jogo.Segundos = segundos;

        jogo.FundoEspera = m.Bloqueio;
        jogo.Tocador = m.Fonte;
        jogo.SomAcerto = m.Acerto;
        jogo.SomErro = m.Erro;
    }
}
