using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Common.ScreenFit;

/// <summary>
/// Lets a tap hit its image only on a visible pixel, mapping the tap through the sprite's borders
/// when the image is drawn sliced.
/// </summary>
public sealed class clicaVazioUIv2 : Component, IRaycastFilter
{
    public Image? _image;
    public Sprite? _sprite;

    protected override void OnStart() => _image = Owner.Get<Image>();

    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        _image ??= Owner.Get<Image>();
        _sprite = _image?.Sprite;
        var textura = _sprite?.Texture;
        if (_image is null || _sprite is null || textura is null)
        {
            Log.Error(clicaVazioUI.TexturaIlegivel);
            clicaVazioUI.Retira(this);
            return false;
        }
        var tamanho = Owner.Size;
        var pivot = Owner.Rect?.Pivot ?? new Vector2(0.5f, 0.5f);
        var p = Owner.InverseTransformPoint(screenPoint) + pivot * tamanho;
        var regiao = _sprite.Region;
        float tx, ty;
        if (_image.Type == ImageType.Sliced)
        {
            var b = _sprite.Border; // left, bottom, right, top
            tx = Fatia(p.X, tamanho.X, regiao.X, regiao.Width, b.X, b.Z);
            ty = Fatia(p.Y, tamanho.Y, regiao.Y, regiao.Height, b.Y, b.W);
        }
        else
        {
            if (tamanho.X <= 0 || tamanho.Y <= 0) return false;
            tx = regiao.X + regiao.Width * p.X / tamanho.X;
            ty = regiao.Y + regiao.Height * p.Y / tamanho.Y;
        }
        return clicaVazioUI.AlfaDoPixel(textura, (int)MathF.Floor(tx), (int)MathF.Floor(ty)) > 0;
    }

    /// <summary>One axis of a sliced image: the two borders keep their pixels, the middle stretches.</summary>
    internal static float Fatia(float p, float tamanho, float inicio, float extensao, float bordaAntes, float bordaDepois)
    {
        if (p < bordaAntes) return inicio + p;
        if (p > tamanho - bordaDepois) return inicio + extensao - (tamanho - p);
        float meio = tamanho - bordaAntes - bordaDepois;
        if (meio <= 0) return inicio + bordaAntes;
        return bordaAntes + inicio + (p - bordaAntes) / meio * (extensao - bordaAntes - bordaDepois);
    }
}
