using Engine;

namespace App.Main.VideoLessons;

/// <summary>The video lessons scene and its row, thumbnail and player templates.</summary>
public static class VideoLessonScreens
{
    public static void Register(Game game)
    {
        game.Scenes.Register(CenaVideoPlayer.Name, CenaVideoPlayer.Build);
        CenaVideoPlayer.Registra(game.Resources);
    }
}
