using Engine;
using Engine.UI;

namespace App.YoungChildren.Albums;

/// <summary>The loading overlay of the title's scene switches: one of its pictures, picked at random, until the next scene replaces it.</summary>
public sealed class LoadKV : Component
{
    /// <summary>The resource template that carries the overlay.</summary>
    public const string Modelo = "loadkv";

    public RawImage? rawImage;
    public Texture[] Imagens = [];

    protected override void OnStart()
    {
        if (rawImage is null || Imagens.Length == 0) return;
        rawImage.Texture = Imagens[Game.Random.Range(0, Imagens.Length)];
    }
}
