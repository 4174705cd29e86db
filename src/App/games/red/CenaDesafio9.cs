using Engine;

namespace App.Games.Red;

public static class CenaDesafio9
{
    public static void Build(SceneBuilder cena) => RedGames.Provisorio(cena, "Game9ChaRed");
}
