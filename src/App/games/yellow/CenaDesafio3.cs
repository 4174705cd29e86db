using Engine;

namespace App.Games.Yellow;

public static class CenaDesafio3
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game3CHA_Principal");
}
