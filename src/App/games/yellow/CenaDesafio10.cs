using Engine;

namespace App.Games.Yellow;

public static class CenaDesafio10
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game10CHA_Principal");
}
