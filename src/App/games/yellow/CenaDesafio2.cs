using Engine;

namespace App.Games.Yellow;

public static class CenaDesafio2
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game2CHA_Principal");
}
