using Engine;

namespace App.Games.Yellow;

public static class CenaDitado6
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game6DIC_Principal");
}
