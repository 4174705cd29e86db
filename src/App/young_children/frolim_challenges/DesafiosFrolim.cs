using App.YoungChildren.Recorder;
using System.Globalization;
using Engine;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// The six Challenges of every Frolim volume, each a chain of parts that opens with a first part and
/// ends with a tally. Challenges 5 and 6 follow the numbers their part classes carry; the others mix
/// the dialogue, magnifying-glass, keypad, truck and line games with the picture parts. Parts that
/// take words take their own run of the picture-word bank for each volume and Challenge, so no two
/// volumes ask the same pictures.
/// </summary>
public static class DesafiosFrolim
{
    public const int Desafios = 6;

    public static string Cena(int livro, int n) => ChavesDidaticos.Cena(TipoGame.CHALLENGE, livro, n);

    public static void Registra(Game game, int livro, int volume)
    {
        for (int n = 1; n <= Desafios; n++)
        {
            int desafio = n;
            // The chain is put together when the scene is built, so a fault in its content is that scene's, logged, not the app's start.
            game.Scenes.Register(Cena(livro, n), s => CenaDaCadeia.Monta(s, livro, Cadeia(volume, desafio)));
        }
    }

    /// <summary>The parts of Challenge n (1 to 6) of the volume at the given place among the Frolim volumes, in play order.</summary>
    public static IReadOnlyList<CenaDaCadeia.Parte> Cadeia(int volume, int n)
    {
        var w = new Palavras(volume, n);
        return n switch
        {
            1 => [PartesDeBaloes.DragBaloes(), PartesDeBaloes.DragBaloes2(), PartesDePares.CHA_3_3_2(w.Proximas(8)), PartesDePares.Game5_part10(w.Proximas(6))],
            2 => [PartesDeLigar.ValidaJogo6(), PartesDeNumeros.ValidaJogo4(), PartesDeBaloes.DragBaloes3(), PartesDeEncaixe6.Animais6()],
            3 => [PartesDeOuvir.Game5_CHA_P1(w.Proximas(6)), PartesDeNumeros.ValidaJogo5(), PartesDePares.Cha5_part9(w.Pares(3)), PartesDePares.Game5_part10(w.Proximas(6))],
            4 => [PartesDeOuvir.Game6_pt1(w.Proximas(8)), PartesDeNumeros.ValidaJogo4(), PartesDeNumeros.ValidaJogo5(), Revelar(volume + 1), PartesDeEncaixe6.Animais6()],
            5 => [PartesDeOuvir.Game5_CHA_P1(w.Proximas(6)), Pintar(volume), PartesDePares.Cha5_part9(w.Pares(3)), PartesDePares.Game5_part10(w.Proximas(6))],
            6 => [PartesDeOuvir.Game6_pt1(w.Proximas(8)), Revelar(volume), PartesDeEncaixe6.Palavras6(), PartesDeEncaixe6.Ordem6(), PartesDeEncaixe6.Animais6()],
            _ => throw new ArgumentOutOfRangeException(nameof(n), n, "a Frolim volume has Challenges 1 to 6"),
        };
    }

    private static readonly PartesDeCores.Tinta[] Tintas =
    [
        new("red", new Color(0.9f, 0.2f, 0.2f)),
        new("blue", new Color(0.2f, 0.4f, 0.9f)),
        new("yellow", new Color(0.98f, 0.85f, 0.2f)),
        new("green", new Color(0.3f, 0.75f, 0.3f)),
    ];

    /// <summary>The things of one colour hidden behind the numbers, a colour a volume.</summary>
    private static readonly (int Tinta, string[] Coisas)[] Revelacoes =
    [
        (0, ["red apple", "red car", "red hat"]),
        (2, ["yellow sun", "yellow duck", "yellow banana"]),
        (3, ["green frog", "green tree", "green leaf"]),
        (1, ["blue fish", "blue ball", "blue kite"]),
    ];

    /// <summary>The picture whose parts are painted, one a volume; each part's word says its paint.</summary>
    private static readonly (string Parte, int Tinta)[][] Pinturas =
    [
        [("roof", 0), ("door", 1), ("sun", 2), ("grass", 3), ("window", 1), ("chimney", 0)],
        [("car", 0), ("wheels", 1), ("lights", 2), ("tree", 3), ("road", 1), ("flag", 0)],
        [("petals", 0), ("sky", 1), ("middle", 2), ("stem", 3), ("pot", 1), ("bee", 2)],
        [("kite", 0), ("sea", 1), ("sun", 2), ("hill", 3), ("boat", 0), ("fish", 1)],
    ];

    private static CenaDaCadeia.Parte Revelar(int volume)
    {
        var (tinta, coisas) = Revelacoes[volume % Revelacoes.Length];
        var cor = Tintas[tinta];
        return PartesDeCores.Game6_pt7(coisas.Select(c => new PartesDeCores.Figura(c, cor.Cor)).ToArray(), Tintas.Select(t => t.Nome).ToArray(), cor.Nome);
    }

    private static CenaDaCadeia.Parte Pintar(int volume) => PartesDeCores.Game5_part7(Tintas,
        Pinturas[volume % Pinturas.Length].Select(p => new PartesDeCores.Regiao($"{p.Parte}: {Tintas[p.Tinta].Nome}", p.Tinta)).ToArray());

    /// <summary>Runs of the picture-word bank for one Challenge: each part takes the words after the last part's.</summary>
    private sealed class Palavras(int volume, int n)
    {
        private static readonly string[] Banco = PalavrasDosDitados.Banco;
        private int _proxima = ((volume * Desafios + n - 1) * 17) % Banco.Length;

        public string[] Proximas(int quantas)
        {
            var r = Enumerable.Range(0, quantas).Select(j => Banco[(_proxima + j) % Banco.Length]).ToArray();
            _proxima = (_proxima + quantas) % Banco.Length;
            return r;
        }

        public PartesDePares.Par[] Pares(int quantos) => Proximas(quantos).Select((p, i) => new PartesDePares.Par(i + 1, p)).ToArray();
    }
}
