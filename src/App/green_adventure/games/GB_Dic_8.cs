using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// Dictation 8: the clip names kinds of objects with a number each, and the child taps that many
/// objects of each kind. A counted object is switched off until the next round, so it counts once.
/// </summary>
public sealed class GB_Dic_8 : GB_Ditado
{
    public List<Infos_LVGB_Dic_Game8> Lista = [];
    public List<Infos_LVGB_Dic_Game8_ItensRodada> listaTemp = [];
    public List<SceneObject> guardaBotoes = [];

    protected override int Registros => Lista.Count;

    protected override void MontaRodada()
    {
        foreach (var b in guardaBotoes) b.Get<GB_Dic_8_Botao>()?.VoltarImagem();
        Pergunta(Lista[Registro].Audio!);
    }

    protected override void AoOuvirPergunta()
    {
        guardaBotoes = [];
        listaTemp = Lista[Registro].ListaRodada.Select(i => new Infos_LVGB_Dic_Game8_ItensRodada { StrObjeto = i.StrObjeto }).ToList();
    }

    /// <summary>Called by the object's own tap, with the gate already shut.</summary>
    public void TestarAcerto(SceneObject go)
    {
        var pedidos = Lista[Registro].ListaRodada;
        int c = listaTemp.FindIndex(t => t.StrObjeto == go.Name);
        while (c >= 0 && listaTemp[c].Quantidade >= pedidos[c].Quantidade)
            c = listaTemp.FindIndex(c + 1, t => t.StrObjeto == go.Name);
        if (c < 0)
        {
            Julga(false);
            return;
        }
        var pedido = pedidos[c];
        listaTemp[c].Quantidade++;
        if (go.Get<Image>() is { } img)
        {
            img.Sprite = pedido.ImgSelecionado;
            img.SetNativeSize();
        }
        if (go.Get<Button>() is { } botao) botao.Interactable = false;
        guardaBotoes.Add(go);
        if (listaTemp[c].Quantidade == pedido.Quantidade) pedido.Completou = true;
        if (pedido.Completou && pedidos.All(p => p.Completou)) Julga(true);
        else LiberaExercicio = true;
    }
}
