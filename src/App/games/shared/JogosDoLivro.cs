/*
 * Pairs lesson n with the nth builder of each list and registers both under the names the caller's
 * functions give.
 */
using Engine;

namespace App.Games.Shared;

/// <summary>A book's ten Dictation and ten Challenge scenes, registered under the names its world opens.</summary>
public static class JogosDoLivro
{
    public const int Licoes = 10;

    public static void Registra(Game game, Func<int, string> cenaDoDitado, Func<int, string> cenaDoDesafio,
        IReadOnlyList<Action<SceneBuilder>> ditados, IReadOnlyList<Action<SceneBuilder>> desafios)
    {
        // Checked before the loop, so a wrong count throws with nothing registered.
        if (ditados.Count != Licoes || desafios.Count != Licoes)
            throw new ArgumentException($"a book has {Licoes} Dictations and {Licoes} Challenges, not {ditados.Count} and {desafios.Count}");
        for (int n = 1; n <= Licoes; n++)
        {
            // Lessons count from 1 and lists from 0: lesson 10 takes ditados[9].
            game.Scenes.Register(cenaDoDitado(n), ditados[n - 1]);
            game.Scenes.Register(cenaDoDesafio(n), desafios[n - 1]);
        }
    }
}
