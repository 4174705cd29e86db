using Engine;

namespace App.Main.Books;

/// <summary>How a component reaches its game's book catalogue: <c>Game.Livros</c>.</summary>
public static class LivrosAccess
{
    extension(Game game)
    {
        public Livros Livros => game.Services.Get<Livros>();
    }
}
