using App.Games.Blue;
using Engine;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// A colour piece of Challenge 4: it follows the finger as the shadow pieces do and, let go over
/// an outline, hands itself to the game and goes home. Placed right it stays home, frozen and
/// faded, and its outline shows the coloured picture.
/// </summary>
public sealed class Apoio4ChaRed : PecaDeSombra
{
    public const string NomeDoControle = "Controle";
    public const float AlfaDaColocada = 0.45f;

    public Game4ChaRed? p;
    /// <summary>The coloured picture the outline shows when this piece is placed right.</summary>
    public Sprite? Colorida;
    private SceneObject? neste;

    protected override void OnStart() =>
        p ??= Owner.Scene.AllObjects().FirstOrDefault(o => o.Name == NomeDoControle)?.Get<Game4ChaRed>() ?? Controlador(p);

    protected override void Solta(SceneObject sombra)
    {
        neste = sombra;
        if (p is null) Log.Info($"{nameof(Apoio4ChaRed)} {Owner.Name}: no game to judge the drop");
        else p.Checa(this, sombra);
        VoltaPos();
    }

    /// <summary>The outline of the last drop shows this piece's coloured picture.</summary>
    public void Colori()
    {
        if (neste?.Get<Image>() is { } contorno && Colorida != null) contorno.Sprite = Colorida;
        if (Owner.Get<Image>() is { } propria) propria.Color = propria.Color.WithAlpha(AlfaDaColocada);
    }
}
