using System.Globalization;
using System.Numerics;
using App.Worlds.Shared;
using Engine;
using Engine.Tweening;

namespace App.Worlds.Yellow;

/// <summary>The bubble plant: tapped while the character waits at it (and no game is open), it sends the bubble up and pulses.</summary>
public sealed class clickPlantaBolha : Component
{
    public scriptPlayer? scriptplayer;
    public SceneObject? plantaBolha;
    public cliqueAndar? andar;

    protected override void OnMouseDown()
    {
        Log.Info("Loaded scenes: " + Game.Scenes.Count.ToString(CultureInfo.InvariantCulture));
        if (Game.Scenes.Count > 2 || scriptplayer is not { estaNaBolha: true } jogador) return;
        jogador.sobeBolha();
        if (andar != null) andar.pathName = YellowWorldScene.CaminhoAlto;
        plantaBolha?.TweenLocalScale(new Vector3(1.2f, 1.2f, 1.2f), 0.1f).SetLoops(2, LoopType.Yoyo);
    }
}
