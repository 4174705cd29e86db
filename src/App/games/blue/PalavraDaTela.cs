using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Blue;

/// <summary>An exercise screen that says its word when it is shown, and again from its speaker.</summary>
public sealed class PalavraDaTela : Component
{
    public AudioClip? som;
    public AudioSource? fonte;

    protected override void OnEnable() => Repete();

    /// <summary>Bound to the screen's speaker.</summary>
    public void Repete() => Kit.Toca(fonte, som);
}
