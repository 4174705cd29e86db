using App.YoungChildren.Recorder;
using System.Globalization;
using App.Main.Books;
using Engine;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>The game scenes the Frolim stages open: for every Frolim volume, its Challenges 1 to 6 and its letter Dictations 1 to 18.</summary>
public static class JogosFrolim
{
    public static string CenaDoDitado(int livro, int n) => ChavesDidaticos.Cena(TipoGame.DICTATION, livro, n);

    public static void Registra(Game game)
    {
        var volumes = game.Services.Get<Livros>().DaFamilia(Familia.Frolim);
        for (int v = 0; v < volumes.Count; v++)
        {
            int livro = volumes[v].Id, volume = v;
            DesafiosFrolim.Registra(game, livro, volume);
            for (int n = 1; n <= PalavrasDosDitados.Ditados; n++)
            {
                int ditado = n;
                game.Scenes.Register(CenaDoDitado(livro, n), s => CenaDitadoDeLetras.Monta(s, livro, volume, ditado));
            }
        }
    }
}
