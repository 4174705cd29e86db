using App.YoungChildren.Recorder;
using Engine;

namespace App.Games.Blue;

public static class CenaDesafio9
{
    public static void Build(SceneBuilder cena) => BlueGames.Provisorio(cena, TipoGame.CHALLENGE, 9);
}
