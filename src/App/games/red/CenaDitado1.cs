using Engine;

namespace App.Games.Red;

public static class CenaDitado1
{
    public static void Build(SceneBuilder cena) => RedGames.Provisorio(cena, "Game1DicRed");
}
