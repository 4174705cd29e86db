using App.Lab.Core;
using App.Main.Account;
using App.Main.Books;
using Engine;

namespace App.Lab.Lessons;

using Lab = App.Lab.Core.Lab;

/// <summary>The way into a teenage book's lab from its module menu.</summary>
public static class EntradaDoLab
{
    /// <summary>
    /// Stores the book in both its forms, index in the lab's tables and id, under every key that
    /// reads it, and opens the lessons screen as the only scene (the menu's music stops under it).
    /// False, changing nothing, for a book that has no lab.
    /// </summary>
    public static bool Abre(Game game, Livro livro)
    {
        if (livro.IndiceDoLab is not { } indice || !livro.Tem(EntradasDoModulo.Lab)) return false;
        game.Prefs.SetInt(LabKeys.posOrdemLivro, indice);
        game.Prefs.SetInt(LabKeys.idLivroJuvra, indice);
        game.Prefs.SetInt(LabKeys.numLivroEscolhidoMenu, livro.Id);
        game.Prefs.SetInt(AccountKeys.livroEscolhido, livro.Id);
        game.Scenes.Load(CenaLessons.Name);
        return true;
    }
}
