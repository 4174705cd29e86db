using System.Globalization;
using App.Common.Language;

namespace App.YoungChildren.Albums;

/// <summary>
/// What sets one volume's album apart from the others: its scene, the key the game writes the
/// sticker under, the suffix of its owned-sticker keys and where its praise clips lie.
/// </summary>
public sealed record ConfiguracaoAlbum(int Volume, int Livro, string Cena, string ChaveFigurinha, string Sufixo, string PrefixoSom, Texto3 Titulo)
{
    public static readonly ConfiguracaoAlbum Score = new(1, 47, "GameScore", "GG", "", "Audio/Score/fun_tu1_recompensa_",
        new("Meu álbum · Tollivo 1", "My sticker album · Tollivo 1", "Mi álbum · Tollivo 1"));

    public static readonly ConfiguracaoAlbum Score2 = new(2, 48, "GameScore2", "GG_tu2", "_tu2", "Audio/Score2/fun_tu2_recompensa_",
        new("Meu álbum · Tollivo 2", "My sticker album · Tollivo 2", "Mi álbum · Tollivo 2"));

    public static readonly ConfiguracaoAlbum Score3 = new(3, 49, "GameScore3", "GG_tu3", "_tu3", "Sons/fun_tu3_recompensa_",
        new("Meu álbum · Tollivo 3", "My sticker album · Tollivo 3", "Mi álbum · Tollivo 3"));

    /// <summary>Volume 1's album as the score scene a bonus game leaves for.</summary>
    public static readonly ConfiguracaoAlbum BonusTu1 = Score with
    {
        Cena = "DICTATION_47_SCORE",
        Titulo = new("Bônus! · Tollivo 1", "Bonus! · Tollivo 1", "¡Bonus! · Tollivo 1"),
    };

    public static readonly IReadOnlyList<ConfiguracaoAlbum> Todos = [Score, Score2, Score3, BonusTu1];

    /// <summary>The album of a Tollivo book; none for any other book.</summary>
    public static ConfiguracaoAlbum? DoLivro(int livro) => livro switch { 47 => Score, 48 => Score2, 49 => Score3, _ => null };

    /// <summary>"&lt;B&gt;&lt;C&gt;recompensa&lt;n&gt;" with the volume's suffix: sticker n is owned when it holds "n".</summary>
    public string ChaveDaRecompensa(string prefixo, int n) => prefixo + App.Worlds.Adventure.ChavesKV.recompensa + n.ToString(CultureInfo.InvariantCulture) + Sufixo;
}
