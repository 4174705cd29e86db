using Engine;

namespace App.Games.Red;

public static class CenaDesafio5
{
    public static void Build(SceneBuilder cena) => RedGames.Provisorio(cena, "Game5ChaRed");
}
