using Engine;

namespace App.Games.Red;

public static class CenaDesafio8
{
    public static void Build(SceneBuilder cena) => RedGames.Provisorio(cena, "Game8ChaRed");
}
