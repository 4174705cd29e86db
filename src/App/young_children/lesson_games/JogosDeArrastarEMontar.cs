/*
 * Binds the builders of the drag, jigsaw and painting games to their stations through
 * JogosDaLicao.Registra, which turns book and lesson into the scene name; JogosDaLicao.Register
 * calls it after JogosDeEscolha.
 */
using Engine;

namespace App.YoungChildren.LessonGames;

/// <summary>The lesson games played by dragging, building a jigsaw or finding and painting colours.</summary>
public static class JogosDeArrastarEMontar
{
    public static void Register(Game game)
    {
        JogosDaLicao.Registra(game, CenaTu1L2.Livro, CenaTu1L2.Licao, CenaTu1L2.Build);
        JogosDaLicao.Registra(game, CenaTu1L6.Livro, CenaTu1L6.Licao, CenaTu1L6.Build);
        // Both jigsaws come from one scene class, so station numbers and builder must be paired by
        // hand: Licao3 with BuildLicao3, Licao11 with BuildLicao11.
        JogosDaLicao.Registra(game, CenaDeQuebraCabeca.Licao3.Livro, CenaDeQuebraCabeca.Licao3.Licao, CenaDeQuebraCabeca.BuildLicao3);
        JogosDaLicao.Registra(game, CenaDeQuebraCabeca.Licao11.Livro, CenaDeQuebraCabeca.Licao11.Licao, CenaDeQuebraCabeca.BuildLicao11);
        JogosDaLicao.Registra(game, CenaLicao8.Livro, CenaLicao8.Licao, CenaLicao8.Build);
    }
}
