using Engine;

namespace App.Main.AudioPlayer;

/// <summary>The audio player scene and its list row.</summary>
public static class AudioPlayerScreens
{
    public static void Register(Game game)
    {
        game.Scenes.Register(CenaPlayer.Name, CenaPlayer.Build);
        CenaPlayer.Registra(game.Resources);
    }
}
