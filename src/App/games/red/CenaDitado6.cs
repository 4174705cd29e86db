using Engine;

namespace App.Games.Red;

public static class CenaDitado6
{
    public static void Build(SceneBuilder cena) => RedGames.Provisorio(cena, "Game6DicRed");
}
