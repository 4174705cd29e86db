using Engine;

namespace App.Games.Yellow;

public static class CenaDitado3
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game3DIC_Principal");
}
