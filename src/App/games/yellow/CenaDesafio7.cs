using App.Common.Language;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// Challenge 7's scene: an animal in the middle, two homes below it; the child taps the animal's
/// home and hears where it lives.
/// </summary>
public static class CenaDesafio7
{
    private sealed record Casa(string Animal, string Certa, string Errada, string Frase);

    private static readonly Casa[] Casas =
    [
        new("bird", "nest", "kennel", "A bird lives in a nest."),
        new("dog", "kennel", "beehive", "A dog lives in a kennel."),
        new("bee", "beehive", "stable", "A bee lives in a beehive."),
        new("fish", "fishbowl", "nest", "A fish lives in a fishbowl."),
        new("horse", "stable", "fishbowl", "A horse lives in a stable."),
    ];

    private static readonly Texto3 Instrucao = new("Toque na casa do animal", "Tap the animal's home", "Toca la casa del animal");

    public static void Build(SceneBuilder cena)
    {
        Confere(Casas);
        var m = YellowGames.Moldura(cena, "Game7CHA_Principal", "telaBloqueio", Instrucao);
        var jogo = m.Controle.Add<Game7CHA_Principal>();

        var bicho = m.Conteudo.Image("imagemLatas");
        bicho.Owner.At(0, 130, 240, 220);
        jogo.imagemLatas = bicho;

        // The button bound with 0 always shows the right home; the game moves it from side to side.
        for (int i = 0; i < 2; i++)
        {
            var bt = m.Conteudo.Button("testaAcerto_" + i, sprite: Sprite.Placeholder("vazio", 260, 220, ""));
            bt.Owner.At(i == 0 ? -220 : 220, -150, 260, 220);
            bt.OnClick.AddListener(jogo.testaAcerto, i, "testaAcerto");
            jogo.bts[i] = bt.Owner;
        }

        foreach (var casa in Casas)
        {
            jogo.exercicio.Add(new Game7CHA_Principal.Rodada
            {
                imagemLatas = Sprite.Placeholder("desafio7/" + casa.Animal, 240, 220, casa.Animal, Color.FromName(casa.Animal)),
                imagemMistura = [Casinha(casa.Certa), Casinha(casa.Errada)],
                som = MolduraDeJogo.Clipe(cena.Game, "desafio7/" + casa.Certa, 1.6f, casa.Frase),
            });
        }
        jogo.acertoErro = [m.Acerto, m.Erro];
        jogo.telaBloqueio = m.Bloqueio;
    }

    // Both homes wear one colour, so only the word tells them apart.
    private static Sprite Casinha(string casa) => Sprite.Placeholder("desafio7/" + casa, 260, 220, casa, new Color(0.93f, 0.78f, 0.55f));

    /// <summary>A round with the same home on both buttons could not be lost, nor one with a missing round be won.</summary>
    private static void Confere(Casa[] casas)
    {
        ConteudoConferido.Exige(YellowGames.Cena(YellowGames.EstacaoDoDesafio(7)), casas.Length == Game7CHA_Principal.TotalDeRodadas,
            $"Challenge 7 has {casas.Length} rounds; the game plays {Game7CHA_Principal.TotalDeRodadas}");
        foreach (var c in casas)
            ConteudoConferido.Exige(YellowGames.Cena(YellowGames.EstacaoDoDesafio(7)), c.Certa != c.Errada, $"Challenge 7: the {c.Animal}'s two homes are both \"{c.Certa}\"");
    }
}
