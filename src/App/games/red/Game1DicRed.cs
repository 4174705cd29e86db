using System.Numerics;
using Engine;

namespace App.Games.Red;

/// <summary>
/// Dictation 1: a picture belongs to the board its last digit names and to the place in the order
/// of placement its digit third from the end names.
/// </summary>
public sealed class Game1DicRed : QuadroDeFigurasVermelho
{
    protected override bool Certa(SceneObject img, int i) => Digito(img, 1) == numtela && Digito(img, 3) == i;

    protected override Vector3? EscalaNoQuadro => new Vector3(1.2f, 1.2f, 1f);
}
