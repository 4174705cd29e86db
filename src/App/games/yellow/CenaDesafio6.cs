using Engine;

namespace App.Games.Yellow;

public static class CenaDesafio6
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game6CHA_Principal");
}
