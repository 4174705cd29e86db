using Engine;

namespace App.Games.Red;

public static class CenaDesafio10
{
    public static void Build(SceneBuilder cena) => RedGames.Provisorio(cena, "Game10ChaRed");
}
