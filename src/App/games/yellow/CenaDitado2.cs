using System.Globalization;
using App.Common.Language;
using App.Games.Shared;
using App.Main.ListeningQuiz;
using Engine;

namespace App.Games.Yellow;

/// <summary>
/// Dictation 2's scene: eight screens of three animals; each screen's question asks for one of
/// them ("Where is the cat?"), and picture n is the same animal on every screen.
/// </summary>
public static class CenaDitado2
{
    public const float DuracaoDaPergunta = 1.6f;

    /// <summary>Picture n is this animal; question n asks for it.</summary>
    public static readonly string[] Animais = ["cat", "dog", "bird", "fish", "frog", "duck", "cow", "horse"];

    public static readonly Texto3 Instrucao = new(
        "Toque em ♪ para ouvir e toque no animal",
        "Tap ♪ to listen, then tap the animal",
        "Toca ♪ para escuchar y toca el animal");

    public static string Pergunta(string animal) => $"Where is the {animal}?";

    public static void Build(SceneBuilder cena)
    {
        var m = YellowGames.Moldura(cena, nameof(Game2DIC_Principal), "fundoEspera", Instrucao);
        var jogo = m.Controle.Add<Game2DIC_Principal>();
        jogo.fundoEspera = m.Bloqueio;
        jogo.tocador = m.Fonte;
        jogo.acAcerto = m.Acerto;
        jogo.acErro = m.Erro;
        jogo.BtnRepete = TelaMarcada.ControleDaPergunta(m, jogo.tocarPergunta).Owner;
        jogo.acPerg = Animais
            .Select(a => MolduraDeJogo.Clipe(cena.Game, "ditado2/" + a, DuracaoDaPergunta, Pergunta(a)))
            .ToArray();

        jogo.exercicios = new SceneObject[Game2DIC_Principal.Telas];
        for (int k = 0; k < Game2DIC_Principal.Telas; k++)
        {
            var figuras = Figuras(k);
            jogo.exercicios[k] = TelaMarcada.Monta(m.Conteudo, "exercicio" + k.ToString(CultureInfo.InvariantCulture),
                figuras, certa: k, jogo.setaIdImg, jogo.testarAcerto);
            jogo.PreencheLista.Add(new testeLista
            {
                NomeRodada = Animais[k],
                Pergunta = Pergunta(Animais[k]),
                Resposta = figuras.Select(f => f.Palavra).ToArray(),
                RespCorreta = Animais[k],
            });
        }
        Confere(cena, jogo);
    }

    /// <summary>Screen k shows animal k beside two others, the right one in a different place from screen to screen.</summary>
    private static List<(int Numero, string Palavra)> Figuras(int k)
    {
        var outras = new List<int> { (k + 3) % Animais.Length, (k + 5) % Animais.Length };
        outras.Insert(k % 3, k);
        return outras.Select(n => (n, Animais[n])).ToList();
    }

    private static void Confere(SceneBuilder cena, Game2DIC_Principal jogo)
    {
        ConteudoConferido.Exige(cena, jogo.exercicios.Length == Game2DIC_Principal.Telas,
            $"{jogo.exercicios.Length} exercise screens, the game plays {Game2DIC_Principal.Telas}");
        foreach (var tela in jogo.exercicios)
        {
            var marca = tela.Find(ExercicioMarcado.Marcador)?.Get<Game2DIC_SetaID>();
            int n = marca?.idDaRodada ?? -1;
            ConteudoConferido.Exige(cena, n >= 0 && n < jogo.acPerg.Length, $"{tela.Name}'s marker {n} has no question clip");
            TelaMarcada.Confere(cena, tela, jogo.acPerg[n]);
        }
    }
}
