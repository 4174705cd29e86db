using Engine;

namespace App.YoungChildren.LessonGames;

/// <summary>The lesson games in which the child hears a word and taps the picture it named.</summary>
public static class JogosDeEscolha
{
    public static void Register(Game game)
    {
        JogosDaLicao.Registra(game, CenaTu1L12.Livro, CenaTu1L12.Licao, CenaTu1L12.Build);
    }
}
