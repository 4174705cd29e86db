using Engine;

namespace App.Games.Yellow;

public static class CenaDitado5
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game5DIC_Principal");
}
