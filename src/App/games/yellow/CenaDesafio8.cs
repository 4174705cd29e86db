using Engine;

namespace App.Games.Yellow;

public static class CenaDesafio8
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game8CHA_Principal");
}
