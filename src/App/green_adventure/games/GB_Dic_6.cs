/*
 * Each round deals a record's two sprites to the two buttons, and a tap is judged by the sprite
 * the button shows, not its side.
 */
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Dictation 6: the child picks the named picture of two; each side is as likely to hold it.</summary>
public sealed class GB_Dic_6 : GB_Ditado
{
    public SceneObject?[] Botoes = new SceneObject?[2];
    public List<Infos_LVGB_Dic_Game6> Lista = [];

    protected override int Registros => Lista.Count;

    protected override void Comeca()
    {
        RandomizarSortRodada(Registros);
        // Wired once here, since MontaRodada runs again each round and would stack listeners.
        foreach (var botao in Botoes.Take(2))
            if (botao?.Get<Button>() is { } b) b.OnClick.AddListener(() => testarAcerto(botao), nameof(testarAcerto));
        MontaRodada();
    }

    protected override void MontaRodada()
    {
        RandomizarSortNum(10);
        // An odd draw swaps the sides: 7 gives lado 1, so Botoes[1] gets ImgResp[0].
        int lado = SortNum[0] & 1;
        var r = Lista[Registro];
        Mostra(Botoes[0], r.ImgResp[lado]);
        Mostra(Botoes[1], r.ImgResp[1 - lado]);
        Pergunta(r.Audio!);
    }

    private static void Mostra(SceneObject? botao, Sprite sprite)
    {
        if (botao?.Get<Image>() is not { } img) return;
        img.Sprite = sprite;
        img.SetNativeSize();
    }

    public void testarAcerto(SceneObject go)
    {
        if (!Toma(go.Name)) return;
        // ImgResp[0] must be the named picture in each record.
        Julga(go.Get<Image>()?.Sprite == Lista[Registro].ImgResp[0]);
    }
}
