using Engine;
using Engine.Audio;

namespace App.Games.Red;

/// <summary>Challenge 5: eight pieces onto their slots in any order; a tap says a piece's word; eight placed win.</summary>
public sealed class Game5ChaRed : PecasComSomVermelho
{
    public const int Meta = 8;

    protected override AudioClip? ClipeDaPeca(SceneObject bt) => Audio(Digito(bt, 3));

    protected override bool Venceu => encaixadas >= Meta;
}
