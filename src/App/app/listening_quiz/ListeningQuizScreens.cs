using Engine;

namespace App.Main.ListeningQuiz;

/// <summary>The prototype listening quiz scene.</summary>
public static class ListeningQuizScreens
{
    public static void Register(Game game) => game.Scenes.Register(CenaTeste.Name, CenaTeste.Build);
}
