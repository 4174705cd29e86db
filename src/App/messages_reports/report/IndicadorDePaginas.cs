using Engine;
using Engine.UI;

namespace App.MessagesReports.Report;

/// <summary>
/// Marks the button of the page shown among the page buttons (this object's children, in page
/// order). While switched off it marks nothing, so a report being rebuilt shows no stale mark.
/// </summary>
public sealed class IndicadorDePaginas : Component
{
    public ScrollSnap Paginas = null!;
    public Color CorAtual = new(0.98f, 0.62f, 0.18f), CorOutras = new(0.30f, 0.45f, 0.75f);

    private int _marcada = -1, _botoes = -1;

    protected override void OnLateUpdate()
    {
        var botoes = Owner.Children.Where(c => c.IsAlive).ToList();
        int atual = Paginas.CurrentPage;
        if (atual == _marcada && botoes.Count == _botoes) return;
        _marcada = atual;
        _botoes = botoes.Count;
        for (int i = 0; i < botoes.Count; i++)
            if (botoes[i].Get<Image>() is { } fundo) fundo.Color = i == atual ? CorAtual : CorOutras;
    }
}
