using System.Globalization;
using Engine;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// The words of the Frolim letter Dictations: each Dictation of each volume takes its own fifteen
/// words, five rounds of three, from one bank of picture words; the vowels after the first letter
/// are the blanks the child writes.
/// </summary>
public static class PalavrasDosDitados
{
    public const int Ditados = 18;
    public const int RodadasPorDitado = 5;
    public const int PalavrasPorRodada = 3;

    public static readonly string[] Banco =
    [
        "cat", "dog", "sun", "hat", "bus", "pen", "cup", "bed", "egg", "fox", "pig", "box", "car", "map", "bag",
        "van", "net", "jam", "leg", "bee", "fish", "frog", "duck", "ball", "cake", "kite", "milk", "book", "tree", "star",
        "moon", "ship", "bird", "lion", "bear", "door", "shoe", "sock", "nose", "hand", "apple", "horse", "house", "train", "chair",
        "table", "mouse", "plane", "grape", "snake", "pizza", "robot", "zebra", "tiger", "juice", "clock", "bread", "chick", "sheep", "lemon",
    ];

    /// <summary>The fifteen words of Dictation n (1 to 18) of the volume at the given place among the Frolim volumes.</summary>
    public static string[] Do(int volume, int n)
    {
        if (n is < 1 or > Ditados) throw new ArgumentOutOfRangeException(nameof(n), n, "a Frolim volume has Dictations 1 to 18");
        int inicio = (volume * Ditados + n - 1) * 11 % Banco.Length;
        return Enumerable.Range(0, RodadasPorDitado * PalavrasPorRodada).Select(j => Banco[(inicio + j) % Banco.Length]).ToArray();
    }

    /// <summary>The letters, from 1, left blank: the vowels after the first letter, or the second letter of a word without one.</summary>
    public static List<int> Lacunas(string palavra)
    {
        var l = Enumerable.Range(2, Math.Max(0, palavra.Length - 1)).Where(m => "aeiou".Contains(palavra[m - 1])).ToList();
        if (l.Count == 0 && palavra.Length > 1) l.Add(2);
        return l;
    }

    public static List<PalavrasDictation> Rodadas(Game game, int volume, int n)
    {
        var palavras = Do(volume, n);
        return Enumerable.Range(0, RodadasPorDitado).Select(r => new PalavrasDictation
        {
            Rodada = "Round " + (r + 1).ToString(CultureInfo.InvariantCulture),
            Palavra = palavras.Skip(r * PalavrasPorRodada).Take(PalavrasPorRodada).Select(p => new FraseDictation
            {
                StrNumFrase = p,
                RespCerta = p,
                Lacunas = Lacunas(p),
                AudiosJogo = Clipe(game, p),
                ImagensJogo = Sprite.Placeholder(p, 220, 100, p, Color.FromName(p)),
            }).ToList(),
        }).ToList();
    }

    private static Engine.Audio.AudioClip Clipe(Game game, string palavra)
    {
        var caminho = "Frolim/Ditado/" + palavra;
        if (!game.Resources.Has(caminho)) game.Resources.Register(caminho, Engine.Audio.AudioClip.Placeholder(palavra, 1f, palavra));
        return game.Resources.LoadClip(caminho);
    }
}
