using Engine;

namespace App.Main.BookVideos;

/// <summary>The Red Book's opening and final video scenes.</summary>
public static class BookVideoScreens
{
    public static void Register(Game game)
    {
        game.Scenes.Register(CenaAberturaRedBook.Name, CenaAberturaRedBook.Build);
        game.Scenes.Register(CenaFinalRedBook.Name, CenaFinalRedBook.Build);
    }
}
