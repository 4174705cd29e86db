using Engine;

namespace App.Main;

/// <summary>Opens the Yellow Book's world over its own scene when that scene starts.</summary>
public sealed class menuCover : Component
{
    protected override void OnStart() => Game.Scenes.Load(SincronizaBanco.CenaAmarela, LoadMode.Additive);
}
