using Engine;

namespace App.Games.Yellow;

public static class CenaDitado9
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game9DIC_Principal");
}
