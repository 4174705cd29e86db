using App.YoungChildren.Recorder;
using Engine;

namespace App.Games.Blue;

public static class CenaDitado10
{
    public static void Build(SceneBuilder cena) => BlueGames.Provisorio(cena, TipoGame.DICTATION, 10);
}
