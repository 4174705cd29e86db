using Engine;

namespace App.Games.Yellow;

public static class CenaDesafio1
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game1CHA_Principal");
}
