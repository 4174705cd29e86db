using Engine;

namespace App.Games.Yellow;

public static class CenaDitado2
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game2DIC_Principal");
}
