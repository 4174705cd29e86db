using Engine;

namespace App.Games.Red;

public static class CenaDesafio6
{
    public static void Build(SceneBuilder cena) => RedGames.Provisorio(cena, "Game6ChaRed");
}
