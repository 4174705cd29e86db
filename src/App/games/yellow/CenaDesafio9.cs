using Engine;

namespace App.Games.Yellow;

public static class CenaDesafio9
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game9CHA_Principal");
}
