using Engine;

namespace App.Games.Yellow;

public static class CenaDitado1
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game1DIC_Principal");
}
