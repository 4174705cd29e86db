using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Blue;

/// <summary>A screen's own prompt: its clip sounds when the screen shows, and again on its speaker.</summary>
public sealed class EnunciadoDaTela : Component
{
    public AudioSource fonte = null!;
    public AudioClip clip = null!;

    protected override void OnEnable() => Ouve();

    public void Ouve() => Kit.Toca(fonte, clip);
}
