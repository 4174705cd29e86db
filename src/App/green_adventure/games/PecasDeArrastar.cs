using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// What the Green Book's drag games are made of: pictures that go home when let go, the places they
/// are dropped on, the drop the host last heard of, and a place lit up once its picture is in.
/// </summary>
public static class PecasDeArrastar
{
    /// <summary>A place's look before its picture is in: the picture shows faintly, so the child sees where it goes.</summary>
    public static readonly Color Apagado = new(1f, 1f, 1f, 0.3f);

    /// <summary>A picture the child drags; its area covers it, so call again once its picture has sized it.</summary>
    public static ArrastarSoltar Peca(SceneObject o)
    {
        if (o.Get<RawImage>() is { } tela) tela.RaycastTarget = true;
        FigurasDeJogo.Area(o);
        return o.Get<ArrastarSoltar>() ?? o.Add<ArrastarSoltar>();
    }

    /// <summary>A place a picture can be dropped on.</summary>
    public static SceneObject Alvo(SceneObject o)
    {
        o.Tag = ArrastoComSoltura.TagDoColisor;
        FigurasDeJogo.Area(o);
        return o;
    }

    /// <summary>The last drop, place first; none while the report is incomplete.</summary>
    public static (SceneObject Alvo, SceneObject Peca)? Queda() =>
        GB_InfosDidaticos.ColisorAndObjeto is [{ IsAlive: true } alvo, { IsAlive: true } peca] ? (alvo, peca) : null;

    /// <summary>The place shows its picture in its own colours.</summary>
    public static void Acende(SceneObject? alvo)
    {
        if (alvo?.Get<RawImage>() is { } tela) tela.Color = Color.White;
    }

    public static bool Aceso(SceneObject alvo) => alvo.Get<RawImage>()?.Color == Color.White;

    public const int Contorno = 5;

    /// <summary>A picture to drag or to drop on: its word's colour with a darker outline, so it stands out from the background.</summary>
    public static Texture Figura(string palavra, int largura, int altura, string? nome = null)
    {
        var c = Color.FromName(palavra);
        var px = new byte[largura * altura * 4];
        for (int y = 0; y < altura; y++)
            for (int x = 0; x < largura; x++)
            {
                bool borda = x < Contorno || y < Contorno || x >= largura - Contorno || y >= altura - Contorno;
                float k = borda ? 0.55f : 1f;
                int i = (y * largura + x) * 4;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)(255 * c.R * k), (byte)(255 * c.G * k), (byte)(255 * c.B * k), 255);
            }
        return new Texture(largura, altura, px, nome ?? palavra);
    }
}
