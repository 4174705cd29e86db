using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Common.ScreenFit;

/// <summary>Lets a tap hit its image only on a visible pixel of the sprite.</summary>
public sealed class clicaVazioUI : Component, IRaycastFilter
{
    public const string TexturaIlegivel =
        "Mask texture not readable, set your sprite to Texture Type 'Advanced' and check 'Read/Write Enabled'";

    public Sprite? _sprite;

    protected override void OnStart() => _sprite = Owner.Get<Image>()?.Sprite;

    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        _sprite ??= Owner.Get<Image>()?.Sprite;
        var textura = _sprite?.Texture;
        if (_sprite is null || textura is null)
        {
            Log.Error(TexturaIlegivel);
            clicaVazioUI.Retira(this);
            return false;
        }
        var local = Owner.InverseTransformPoint(screenPoint);
        var tamanho = Owner.Size;
        var pivot = Owner.Rect?.Pivot ?? new Vector2(0.5f, 0.5f);
        var p = local + pivot * tamanho;
        if (tamanho.X <= 0 || tamanho.Y <= 0) return false;
        float u = p.X / tamanho.X, v = p.Y / tamanho.Y;
        var regiao = _sprite.Region;
        return AlfaDoPixel(textura, (int)MathF.Floor(regiao.X + regiao.Width * u), (int)MathF.Floor(regiao.Y + regiao.Height * v)) > 0;
    }

    /// <summary>
    /// Takes a filter off its image for good, so the whole rectangle takes taps. It is switched off
    /// now and removed after the frame: the toolkit is still going through the image's components.
    /// </summary>
    internal static void Retira(Component filtro)
    {
        var game = filtro.Game;
        filtro.Enabled = false;
        game.Tweens.DelayedCall(0, () => game.Destroy(filtro));
    }

    /// <summary>Alpha of a pixel counted from the texture's bottom row, as sprite regions count.</summary>
    internal static float AlfaDoPixel(Texture textura, int x, int yDeBaixo) =>
        textura.GetPixel(x, textura.Height - 1 - yDeBaixo).A;
}
