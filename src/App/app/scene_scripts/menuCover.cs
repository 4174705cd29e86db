using Engine;
using App.Main.Books;

namespace App.Main.SceneScripts;

/// <summary>Opens the Yellow Book's world over its own scene when that scene starts.</summary>
public sealed class menuCover : Component
{
    protected override void OnStart() => Game.Scenes.Load(Livros.MundoAmarelo, LoadMode.Additive);
}
