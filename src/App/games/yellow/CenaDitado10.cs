using Engine;

namespace App.Games.Yellow;

public static class CenaDitado10
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game10DIC_Principal");
}
