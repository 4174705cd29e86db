using Engine;

namespace App.Games.Red;

public static class CenaDesafio4
{
    public static void Build(SceneBuilder cena) => RedGames.Provisorio(cena, "Game4ChaRed");
}
