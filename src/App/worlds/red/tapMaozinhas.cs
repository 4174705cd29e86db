using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace App.Worlds.Red;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>
/// A tapping hand at a ride's start: its tap starts the ride. The jump hands are refused while a
/// jump runs and the cart's hand while the cart rides; a tap on the cart's hand while the cart is
/// empty makes the cart pulse.
/// </summary>
public sealed class tapMaozinhas : Component
#pragma warning restore CS8981
{
    public int id;
    public scriptPlayerRedBook? scriptplayer;
    public SceneObject? carrinho;

    protected override void OnMouseDown() => Toca();

    public void Toca()
    {
        Log.Info("Loaded scenes: " + Game.Scenes.Count.ToString(CultureInfo.InvariantCulture));
        if (scriptplayer is null) return;
        if (id is scriptPlayerRedBook.MaoPuloIda or scriptPlayerRedBook.MaoPuloVolta && scriptplayer.estaPulando) return;
        if (id == scriptPlayerRedBook.MaoCarrinho)
        {
            if (scriptplayer.estaNoCarrinho) return;
            carrinho?.TweenLocalScale(new Vector3(1.2f, 1.2f, 1.2f), 0.1f).SetLoops(2, LoopType.Yoyo);
        }
        scriptplayer.cliqueTap(id);
    }
}
