using Engine;

namespace App.Games.Yellow;

public static class CenaDitado7
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game7DIC_Principal");
}
