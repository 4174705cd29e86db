using Engine;

namespace App.Games.Yellow;

public static class CenaDitado4
{
    public static void Build(SceneBuilder cena) => YellowGames.Provisorio(cena, "Game4DIC_Principal");
}
