using Engine;

namespace App.Games.Red;

public static class CenaDitado5
{
    public static void Build(SceneBuilder cena) => RedGames.Provisorio(cena, "Game5DicRed");
}
