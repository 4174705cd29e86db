using Engine;

namespace App.Games.Red;

public static class CenaDesafio3
{
    public static void Build(SceneBuilder cena) => RedGames.Provisorio(cena, "Game3ChaRed");
}
