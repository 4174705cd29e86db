using System.Numerics;
using Engine;

namespace App.Tests.YoungChildren.LessonGames;

/// <summary>What a child does with a lesson game's pictures: drag one by the finger and let it go somewhere.</summary>
internal static class ArrastoNaLicao
{
    public static Vector2 Ponto(TestGame game, string nome) => game.Driver.ScreenPointOf(game.Driver.Object(nome));

    /// <summary>Drags the picture along the finger's path and lets it go at <paramref name="onde"/>; the drop is judged a frame on.</summary>
    public static void Arrasta(TestGame game, string figura, Vector2 onde)
    {
        game.Driver.DragPoints(Ponto(game, figura), onde);
        game.Wait(0.1f);
    }

    public static void Arrasta(TestGame game, string figura, string alvo) => Arrasta(game, figura, Ponto(game, alvo));

    /// <summary>A point between two objects' centres, <paramref name="t"/> of the way from the first.</summary>
    public static Vector2 Entre(TestGame game, string de, string para, float t) => Vector2.Lerp(Ponto(game, de), Ponto(game, para), t);

    public static Vector3 Onde(TestGame game, string nome) => game.Driver.Object(nome).Position;
}
