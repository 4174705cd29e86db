using Engine;

namespace App.Games.Red;

public static class CenaDitado9
{
    public static void Build(SceneBuilder cena) => RedGames.Provisorio(cena, "Game9DicRed");
}
