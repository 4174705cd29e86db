using App.Games.Shared;
using Engine;

namespace App.Games.Blue;

/// <summary>Dictation 10: a clip names a piece; dropped on its shadow it goes and the picture shows finished. Six rounds.</summary>
public sealed class Game10Dic : JogoDeSombra<Apoio10Dic>
{
    /// <summary>The pictures before the answer, by number.</summary>
    public SceneObject[] Imagens = [];
    /// <summary>The finished pictures, by number.</summary>
    public SceneObject[] Prontos = [];

    protected override void Acertou(Apoio10Dic btn, int numero)
    {
        Destroy(btn.Owner);
        Imagens[numero].SetActive(false);
        Prontos[numero].SetActive(true);
    }
}
