using Engine;

namespace App.Games.Yellow;

public static class CenaDitado8
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game8DIC_Principal");
}
