using Engine;
using Engine.Audio;

namespace App.Games.Red;

/// <summary>Challenge 9: six pieces onto their slots in any order; a placed piece says its word; six placed win.</summary>
public sealed class Game9ChaRed : PecasComSomVermelho
{
    public const int Meta = 6;

    protected override AudioClip? ClipeDaPeca(SceneObject bt) => Audio(Digito(bt, 3));

    protected override bool FalaAoEncaixar => true;

    protected override bool Venceu => encaixadas >= Meta;
}
