using Engine;

namespace App.Games.Red;

public static class CenaDesafio2
{
    public static void Build(SceneBuilder cena) => RedGames.Provisorio(cena, "Game2ChaRed");
}
