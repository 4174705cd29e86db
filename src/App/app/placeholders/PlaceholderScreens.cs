using App.Main.Books;
using Engine;

namespace App.Main.Placeholders;

/// <summary>
/// Stand-ins for the worlds still to be built: every scene a book's adventure may open gets the
/// placeholder world, but only under names no real scene has taken, so the app module calls this last.
/// </summary>
public static class PlaceholderScreens
{
    public static void Register(Game game)
    {
        foreach (var cena in game.Livros.Todos.SelectMany(l => l.CenasDaAventura()).Distinct())
            if (!game.Scenes.IsRegistered(cena)) game.Scenes.Register(cena, s => CenaMundoProvisorio.Build(s, cena));
    }
}
