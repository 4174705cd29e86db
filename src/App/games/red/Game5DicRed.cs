using Engine;

namespace App.Games.Red;

/// <summary>
/// Dictation 5: a picture's name ends in its picture number, one character no rule reads, and a
/// flag for each of boards 2, 1 and 0 (the last for board 0); placement i is right when the
/// picture belongs to the board and is the i-th of the board's fixed order.
/// </summary>
public sealed class Game5DicRed : QuadroDeFigurasVermelho
{
    /// <summary>Each board's picture numbers in the order they must be placed.</summary>
    public readonly List<List<int>> sequenciasCorretas = [[0, 1, 2], [6, 3, 5], [4, 3, 0]];

    protected override bool Certa(SceneObject img, int i)
    {
        var marca = Digito(img, numtela + 1);
        var figura = Digito(img, 5);
        int esperada = sequenciasCorretas[numtela][i];
        Log.Info($"nam {marca} - nam2 {figura} seq {esperada}");
        return marca == 1 && figura == esperada;
    }
}
