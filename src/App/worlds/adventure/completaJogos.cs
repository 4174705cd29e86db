/*
 * For the chosen book and student code, completarJogos writes Nota to the completion keys of both
 * kinds, the same keys AcabouGame fills for books outside ContaSoVitoria.
 */
using App.Main.Account;
using App.YoungChildren.Recorder;
using Engine;

namespace App.Worlds.Adventure;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>Developer tool: marks every lesson of the walking world done for the logged-in student.</summary>
public sealed class completaJogos : Component
#pragma warning restore CS8981
{
    public const int Licoes = 12;
    public const int Nota = 10;

    public void completarJogos()
    {
        Log.Info("completaJogos: every lesson marked done");
        var prefs = Game.Prefs;
        int livro = prefs.GetInt(AccountKeys.livroEscolhido);
        var cod = prefs.GetString(AccountKeys.CodAluno);
        // Lessons count from 1 to 12 inclusive, giving 24 writes. Unlike AcabouGame, these replace
        // a stored value even when it is higher.
        for (int n = 1; n <= Licoes; n++)
        {
            prefs.SetInt(ChavesDidaticos.Conclusao(livro, cod, TipoGame.CHALLENGE, n), Nota);
            prefs.SetInt(ChavesDidaticos.Conclusao(livro, cod, TipoGame.DICTATION, n), Nota);
        }
        prefs.Save();
    }
}
