using App.YoungChildren.Recorder;
using Engine;

namespace App.Games.Blue;

public static class CenaDesafio5
{
    public static void Build(SceneBuilder cena) => BlueGames.Provisorio(cena, TipoGame.CHALLENGE, 5);
}
