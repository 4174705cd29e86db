using Engine;

namespace App.Games.Red;

public static class CenaDitado10
{
    public static void Build(SceneBuilder cena) => RedGames.Provisorio(cena, "Game10DicRed");
}
