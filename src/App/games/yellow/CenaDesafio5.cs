using Engine;

namespace App.Games.Yellow;

public static class CenaDesafio5
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game5CHA_Principal");
}
