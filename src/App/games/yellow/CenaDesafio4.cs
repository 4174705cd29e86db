using Engine;

namespace App.Games.Yellow;

public static class CenaDesafio4
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game4CHA_Principal");
}
