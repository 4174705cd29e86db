using Engine;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>A colour piece of Challenge 9: on its own shadow, while its colour is asked, it colours the shadow.</summary>
public sealed class Apoio9Cha : PecaDeSombra
{
    public Game9Cha p = null!;
    /// <summary>The coloured picture the shadow takes when the piece is right.</summary>
    public Sprite Colorida = null!;
    /// <summary>The shadow the piece was last dropped on.</summary>
    public SceneObject? neste;

    protected override void OnStart() => p = Controlador(p)!;

    protected override void Solta(SceneObject sombra)
    {
        neste = sombra;
        p.Checa(this, sombra);
        if (IsAlive) VoltaPos();
    }

    public void Colori()
    {
        if (neste?.Get<Image>() is { } figura)
        {
            figura.Sprite = Colorida;
            figura.Color = Color.White;
        }
    }
}
