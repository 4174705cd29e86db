using Engine;

namespace App.Games.Blue;

/// <summary>A piece of Dictation 10: on its own shadow, while its word is asked, it finishes the picture and goes.</summary>
public sealed class Apoio10Dic : PecaDeSombra
{
    public Game10Dic p = null!;

    protected override void OnStart() => p = Controlador(p)!;

    protected override void Solta(SceneObject sombra)
    {
        p.Checa(this, sombra);
        if (IsAlive) VoltaPos();
    }
}
