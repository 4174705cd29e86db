using Engine;

namespace App.Games.Red;

public static class CenaDesafio1
{
    public static void Build(SceneBuilder cena) => RedGames.Provisorio(cena, "Game1ChaRed");
}
