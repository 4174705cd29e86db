/*
 * Shows one main picture and four shuffled candidates, and takes a drop of the first onto one of
 * the others. TestarAcerto reads the drop from PecasDeArrastar.Queda and compares texture names to
 * judge it. ImgCerta, a single reused object, is hidden at the start of a round and appears on the
 * target after a right drop.
 */
using System.Numerics;
using App.Games.Shared;
using Engine;

namespace App.GreenAdventure.Games;

/// <summary>Challenge 6: the child drags the main picture onto the one of four that goes with it; a copy stays on it.</summary>
public sealed class GB_Cha_6 : GB_Desafio
{
    public const int Candidatas = 4;
    public const float EscalaDaCopia = 0.6f;

    public SceneObject? ImgPrincipal;
    public SceneObject?[] BoxImgs = new SceneObject?[Candidatas];
    public SceneObject? ImgCerta;
    public List<Infos_LVGB_Cha_Game6> Lista = [];

    protected override int Registros => Lista.Count;

    protected override void MontaRodada()
    {
        ImgCerta?.SetActive(false);
        RandomizarSortNum(Candidatas);
        var r = Lista[Registro];
        if (r.ImgPrincipal != null)
        {
            Mostra(ImgPrincipal, r.ImgPrincipal);
            // The copy gets its picture while still hidden, so a right drop only has to place and
            // show it.
            Mostra(ImgCerta, r.ImgPrincipal);
        }
        if (ImgPrincipal != null) FigurasDeJogo.Area(ImgPrincipal);
        for (int i = 0; i < BoxImgs.Length && i < r.ImagensRodada.Length; i++)
        {
            // With SortNum 2, 0, 3, 1 the right picture, entry 0, lands on the second target.
            Mostra(BoxImgs[i], r.ImagensRodada[SortNum[i]]);
            if (BoxImgs[i] is { } alvo) FigurasDeJogo.Area(alvo);
        }
        Pergunta(r.Audio!);
    }

    public void TestarAcerto()
    {
        if (PecasDeArrastar.Queda() is not ({ } alvo, { } figura) || !Toma(figura.Name)) return;
        var certa = Lista[Registro].ImagensRodada[0];
        // The target is known by the picture it shows, not by its position or object name.
        bool certo = alvo.Get<Engine.UI.RawImage>()?.Texture?.Name == certa.Name;
        if (certo && ImgCerta != null)
        {
            // The parent is set first because the scale and position that follow are local to it:
            // 0.6 of the target's scale, at its origin.
            ImgCerta.SetParent(alvo);
            ImgCerta.LocalScale = new Vector3(EscalaDaCopia);
            ImgCerta.LocalPosition = Vector3.Zero;
            ImgCerta.SetActive(true);
        }
        Julga(certo);
    }
}
