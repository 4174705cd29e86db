using Engine;

namespace App.Games.Yellow;

public static class CenaDesafio7
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game7CHA_Principal");
}
