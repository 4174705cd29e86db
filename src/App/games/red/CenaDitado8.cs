using Engine;

namespace App.Games.Red;

public static class CenaDitado8
{
    public static void Build(SceneBuilder cena) => RedGames.Provisorio(cena, "Game8DicRed");
}
