using System.Numerics;
using App.Lab.Core;
using Engine;
using Engine.UI;

namespace App.Lab.Helpers;

using Lab = App.Lab.Core.Lab;

/// <summary>A picture of a page fetched from the service's activity pictures; a failed fetch leaves it empty.</summary>
public sealed class ImagemLab : Component
{
    public string URL_Imagem = "";
    public RawImage? rawimage;
    public Vector2 tamanhoOriginal;
    public bool manterTamanhoOriginal;

    protected override void OnStart() => StartRoutine(Carrega());

    private IEnumerator<Wait> Carrega()
    {
        rawimage ??= Owner.Get<RawImage>();
        yield return Wait.Run(Lab.loadImagemLab(EnderecosDoLab.Picture(URL_Imagem), Owner));
        if (rawimage?.Texture is not { } t) yield break;
        tamanhoOriginal = new Vector2(t.Width, t.Height);
        if (manterTamanhoOriginal) Owner.SetSize(t.Width, t.Height);
    }
}
