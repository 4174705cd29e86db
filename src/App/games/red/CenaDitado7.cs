using Engine;

namespace App.Games.Red;

public static class CenaDitado7
{
    public static void Build(SceneBuilder cena) => RedGames.Provisorio(cena, "Game7DicRed");
}
